using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A planet row (table "planets").</summary>
public sealed class SDPlanet : InfoObject<SDPlanet>
{
}
