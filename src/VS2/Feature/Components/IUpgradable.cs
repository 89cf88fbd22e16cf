using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

/// <summary>A level and its price, as readers see them; only the model changes the level.</summary>
public interface IUpgradable
{
    int Level { get; }

    IEnumerable<SNU>? CostBase { get; }

    float CostInc { get; }

    bool CouldUpgrade { get; }

    /// <summary>Writes the price of the next <paramref name="deltaLv"/> levels into <paramref name="prices"/>, which the caller owns.</summary>
    void GetUpgradePrice(int deltaLv, bool roundValue, UnitList prices);
}
