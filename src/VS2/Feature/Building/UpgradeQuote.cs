using VS2.Feature.Inventory;

namespace VS2.Feature.Building;

/// <summary>
/// The charged price of one number of levels of a building, held with the inventory item that pays it (a
/// building is priced in the one resource of its row's cost). The tick asks every building whether its holding
/// covers the next upgrade; the price itself changes only with the building's level, buffs or price rows, so it is
/// worked out again only then.
/// </summary>
internal struct UpgradeQuote
{
    private SNU? _holding;
    private double _amount;
    private int _priceVersion = -1;
    private int _inventoryGeneration = -1;

    public UpgradeQuote()
    {
    }

    /// <summary>The number of levels quoted; -1 before the first quote.</summary>
    public int Levels { get; private set; } = -1;

    /// <summary>The item that pays the price; null before the first quote.</summary>
    public readonly SNU? Holding => _holding;

    /// <summary>The charged price.</summary>
    public readonly double Amount => _amount;

    /// <summary>Whether the holding covers the quoted price.</summary>
    public readonly bool IsCovered => _amount <= _holding!.V;

    public readonly bool IsFor(BuildingEntity building, int levels, CompInventory inventory) =>
        Levels == levels && _priceVersion == building.PriceVersion && _inventoryGeneration == inventory.Generation;

    /// <summary>Quotes <paramref name="levels"/> levels at the building's current price.</summary>
    public void Quote(BuildingEntity building, int levels, CompInventory inventory)
    {
        var price = building.GetUpgradePrice(levels, true)[0];
        _holding = inventory.GetOrCreateItem(price.K);
        _amount = price.V;
        Levels = levels;
        _priceVersion = building.PriceVersion;
        _inventoryGeneration = inventory.Generation;
    }
}
