using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

public interface IUpgradable
{
    int Level { get; set; }

    IEnumerable<SNU>? CostBase { get; set; }

    float CostInc { get; set; }

    bool CouldUpgrade { get; set; }

    void Upgrade(int deltaLv);

    void Degrade(int deltaLv);

    IEnumerable<SNU> GetUpgradePrice(int deltaLv, bool roundValue);
}
