using VS2.Feature.Components;
using ZanKit.Entities;

namespace VS2.Feature.Ship;

/// <summary>A ship, keyed by its row's key; at level 1 from creation, owned or not.</summary>
public sealed class ShipEntity : ZanEntity
{
    public ShipEntity(string id)
        : base(id)
    {
        compUpgradable.Level = 1;
    }

    public CompUpgradable compUpgradable { get; } = new();

    public int Level
    {
        get => compUpgradable.Level;
        set => compUpgradable.Level = value;
    }

    public bool CouldUpgrade
    {
        get => compUpgradable.CouldUpgrade;
        set => compUpgradable.CouldUpgrade = value;
    }

    public bool IsOwned { get; set; }

    /// <summary>True from creation until the player has seen the ship.</summary>
    public bool IsNew { get; set; } = true;
}
