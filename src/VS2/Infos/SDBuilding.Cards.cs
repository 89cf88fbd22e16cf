namespace VS2.Infos;

public sealed partial class SDBuilding
{
    /// <summary>The cards whose buffs act on this building, in card-table order; filled when the tables load.</summary>
    public List<SDCard> Cards { get; } = [];
}
