namespace VS2.Views.UiViews.Badge;

/// <summary>The kinds of badge; a parent carries at most one.</summary>
public enum EBadgeType
{
    RedDot = 0,
    New = 1,
    Claim = 2,
    Promotion = 3,
    CollectibleAmount = 4,
    BuildingCanUnlock = 5,
    FreeBoxAmount = 6,
    ShopBoxClaim = 7,
    CurPlanet = 8,
    Upgradable = 9,
}
