using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>A row of the static data; its columns and queries join with the feature that reads them.</summary>
public sealed partial class SDBuilding : InfoObject<SDBuilding>
{
}
