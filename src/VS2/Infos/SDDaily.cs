using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A daily-reward row (table "daily").</summary>
public sealed class SDDaily : InfoObject<SDDaily>
{
}
