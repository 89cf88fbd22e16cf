using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A resource row (table "r").</summary>
public sealed class SDR : InfoObject<SDR>
{
}
