using VS2.Feature.Inventory;
using VS2.Infos;

namespace VS2.Feature.Building;

/// <summary>
/// What a building's upgrade state (levels offered, whether they are payable) was worked out from: the multiplier,
/// the building's price and unlock, the inventory's items, and the range of the paying holding over which the
/// answer stays the same. Holdings grow on most ticks without crossing a price, so most ticks need no new answer.
/// </summary>
internal struct UpgradeStateStamp
{
    private EUpgradeMultiplier _multiplier;
    private int _priceVersion = -1;
    private int _inventoryGeneration = -1;
    private bool _unlocked;
    private SNU? _holding;
    private double _low;
    private double _high;

    public UpgradeStateStamp()
    {
    }

    /// <summary>Whether the answer last worked out still stands; false before the first.</summary>
    public readonly bool Holds(BuildingEntity building, EUpgradeMultiplier multiplier, CompInventory inventory) =>
        _priceVersion == building.PriceVersion && _multiplier == multiplier && _unlocked == building.Unlocked
        && _inventoryGeneration == inventory.Generation && (_holding is null || (_holding.V >= _low && _holding.V < _high));

    /// <summary>
    /// Records the inputs of an answer that stands while <paramref name="holding"/> stays within
    /// [<paramref name="low"/>, <paramref name="high"/>); a null holding: whatever the holdings.
    /// </summary>
    public void Stamp(BuildingEntity building, EUpgradeMultiplier multiplier, CompInventory inventory, SNU? holding, double low, double high)
    {
        _priceVersion = building.PriceVersion;
        _multiplier = multiplier;
        _unlocked = building.Unlocked;
        _inventoryGeneration = inventory.Generation;
        _holding = holding;
        _low = low;
        _high = high;
    }
}
