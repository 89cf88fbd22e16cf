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
        internal set => Upgradable.Level = value;
    }

    public IEnumerable<SNU>? CostBase
    {
        get => Upgradable.CostBase;
        internal set
        {
            Upgradable.CostBase = value;
            OnPriceChanged();
        }
    }

    public float CostInc
    {
        get => Upgradable.CostInc;
        internal set
        {
            Upgradable.CostInc = value;
            OnPriceChanged();
        }
    }

    public bool CouldUpgrade
    {
        get => Upgradable.CouldUpgrade;
        internal set => Upgradable.CouldUpgrade = value;
    }

    internal virtual void Upgrade(int deltaLv) => Upgradable.Upgrade(deltaLv);

    internal virtual void Degrade(int deltaLv) => Upgradable.Degrade(deltaLv);

    /// <summary>Called after the price's base or growth was set through this entity.</summary>
    protected virtual void OnPriceChanged()
    {
    }
}
