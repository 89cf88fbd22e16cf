using VS2.Feature.Inventory;
using ZanKit.Entities;

namespace VS2.Feature.Components;

/// <summary>
/// An entity with a level and a geometric upgrade price: buildings, cards and ships. The level and its price
/// live in the entity's <see cref="CompUpgradable"/>; each kind prices its upgrades its own way.
/// </summary>
public abstract class UpgradableEntity : ZanEntity
{
    protected UpgradableEntity(string id)
        : base(id)
    {
    }

    protected CompUpgradable Upgradable { get; } = new();

    public virtual int Level
    {
        get => Upgradable.Level;
        set => Upgradable.Level = value;
    }

    public IEnumerable<SNU>? CostBase
    {
        get => Upgradable.CostBase;
        set => Upgradable.CostBase = value;
    }

    public float CostInc
    {
        get => Upgradable.CostInc;
        set => Upgradable.CostInc = value;
    }

    public bool CouldUpgrade
    {
        get => Upgradable.CouldUpgrade;
        set => Upgradable.CouldUpgrade = value;
    }

    public virtual void Upgrade(int deltaLv) => Upgradable.Upgrade(deltaLv);

    public virtual void Degrade(int deltaLv) => Upgradable.Degrade(deltaLv);
}
