using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A region row (table "factories").</summary>
public sealed class SDFactory : InfoObject<SDFactory>
{
}
