using VS2.Feature.Components;
using ZanKit.Entities;

namespace VS2.Feature.Card;

/// <summary>A collectible card, keyed by its row's key; owned from level 1 on.</summary>
public sealed class CardEntity : ZanEntity
{
    public CardEntity(string id)
        : base(id)
    {
    }

    public CompUpgradable compUpgradable { get; } = new();

    /// <summary>0 while the card is not owned.</summary>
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

    /// <summary>The first-owned reward was collected: the player has seen the card.</summary>
    public bool HaveCollectRewards { get; set; }

    public bool IsNew => !HaveCollectRewards;
}
