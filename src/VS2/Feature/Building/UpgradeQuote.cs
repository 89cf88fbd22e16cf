using VS2.Feature.Inventory;

namespace VS2.Feature.Building;

/// <summary>
/// The charged price of one number of levels of a building, held with the inventory items that pay it. The tick
/// asks every building whether its holdings cover the next upgrade; the price itself changes only with the
/// building's level, buffs or price rows, so it is worked out again only then. A key named twice is summed.
/// </summary>
internal sealed class UpgradeQuote
{
    private SNU[] _holdings = [];
    private double[] _amounts = [];
    private int _count;
    private int _priceVersion = -1;
    private int _inventoryGeneration = -1;

    /// <summary>The number of levels quoted; -1 before the first quote.</summary>
    public int Levels { get; private set; } = -1;

    /// <summary>Whether the holdings cover the quoted price, every key for its total.</summary>
    public bool IsCovered
    {
        get
        {
            for (var i = 0; i < _count; i++)
            {
                if (!(_amounts[i] <= _holdings[i].V))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsFor(BuildingEntity building, int levels, CompInventory inventory) =>
        Levels == levels && _priceVersion == building.PriceVersion && _inventoryGeneration == inventory.Generation;

    /// <summary>Quotes <paramref name="levels"/> levels at the building's current price.</summary>
    public void Quote(BuildingEntity building, int levels, CompInventory inventory)
    {
        var prices = building.GetUpgradePrice(levels, true);
        if (_holdings.Length < prices.Count)
        {
            _holdings = new SNU[prices.Count];
            _amounts = new double[prices.Count];
        }

        _count = 0;
        for (var i = 0; i < prices.Count; i++)
        {
            var holding = inventory.GetOrCreateItem(prices[i].K);
            var slot = Array.IndexOf(_holdings, holding, 0, _count);
            if (slot < 0)
            {
                slot = _count++;
                _holdings[slot] = holding;
                _amounts[slot] = 0;
            }

            _amounts[slot] += prices[i].V;
        }

        Levels = levels;
        _priceVersion = building.PriceVersion;
        _inventoryGeneration = inventory.Generation;
    }
}
