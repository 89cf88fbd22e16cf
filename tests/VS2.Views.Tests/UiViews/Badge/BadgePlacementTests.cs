/*
 * Checks where a new badge lands on its parent. A row names the badge kind, the anchor as a
 * fraction of the parent and the pivot as a fraction of the badge; after one frame both points are
 * worked out from the world rectangles and must coincide. Add maps the kind to the UiBadge call
 * that creates it.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.UiViews.Badge;

namespace VS2.Views.Tests.UiViews.Badge;

/// <summary>Each kind of badge sits at its anchor point by its own pivot, at the size its template gives it.</summary>
public sealed class BadgePlacementTests : ViewFixture
{
    // Kind, the anchor it is added at, and the corner of the badge (as a fraction of it) that lands there.
    [Theory]
    [InlineData(EBadgeType.RedDot, 0.97f, 0.95f, 1f, 1f)]
    [InlineData(EBadgeType.New, 1f, 1f, 0f, 1f)]
    [InlineData(EBadgeType.Claim, 0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(EBadgeType.Promotion, 1f, 1f, 1f, 0.5f)]
    [InlineData(EBadgeType.CollectibleAmount, 1f, 1f, 0f, 0f)]
    [InlineData(EBadgeType.BuildingCanUnlock, 1f, 1f, 0f, 0f)]
    [InlineData(EBadgeType.FreeBoxAmount, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(EBadgeType.ShopBoxClaim, 1f, 1f, 0f, 0f)]
    [InlineData(EBadgeType.CurPlanet, 0.5f, 1f, 0f, 0f)]
    [InlineData(EBadgeType.Upgradable, 1f, 1f, 0f, 0f)]
    public void ABadgesPivotLandsOnItsAnchorPoint(EBadgeType type, float anchorX, float anchorY, float pivotX, float pivotY)
    {
        var parent = UiBuilder.Box(Scene.DefaultCanvas, "Button", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        var badge = Add(type, parent, new Vector2(anchorX, anchorY));
        Step();

        var rect = (RectTransform)badge.Transform;
        var parentRect = parent.WorldRect;
        var badgeRect = rect.WorldRect;
        // On the 300 by 120 parent, the red dot's anchor (0.97, 0.95) lies 291 across and 114 up
        // from the minimum corner.
        var anchorPoint = parentRect.Min + parentRect.Size * new Vector2(anchorX, anchorY);
        var pivotPoint = badgeRect.Min + badgeRect.Size * new Vector2(pivotX, pivotY);

        // With no size, all pivots fall on the same point and the distance check could pass with a
        // wrong one.
        Assert.True(badgeRect.Size.X > 0 && badgeRect.Size.Y > 0, $"{type} has no size");
        Assert.True(Vector2.Distance(anchorPoint, pivotPoint) < 0.01f, $"{type}: its pivot is at {pivotPoint}, the anchor at {anchorPoint}");
    }

    /// <summary>
    /// Only the red dot and the new badge receive the anchor; the other kinds place themselves, and
    /// the row states where that must be. Upgradable is the default arm, so a kind added to the
    /// rows needs its own arm here.
    /// </summary>
    private static UiBadge Add(EBadgeType type, RectTransform parent, Vector2 anchor) => type switch
    {
        EBadgeType.RedDot => UiBadge.AddBadgeRedDot(parent, anchor),
        EBadgeType.New => UiBadge.AddBadgeNew(parent, anchor),
        EBadgeType.Claim => UiBadge.AddBadgeClaim(parent),
        EBadgeType.Promotion => UiBadge.AddBadgePromotion(parent, "TEXT_CLAIM"),
        EBadgeType.CollectibleAmount => UiBadge.AddBadgeAmount(parent, UiBadgeAmount.EType.Sci, 12),
        EBadgeType.BuildingCanUnlock => UiBadge.AddBadgeBuildingCanUnlock(parent),
        EBadgeType.FreeBoxAmount => UiBadge.AddBadgeFreeBoxAmount(parent, 3),
        EBadgeType.ShopBoxClaim => UiBadge.AddBadgeShopBoxClaim(parent),
        EBadgeType.CurPlanet => UiBadge.AddBadgeCurPlanet(parent),
        _ => UiBadge.AddBadgeUpgradable(parent),
    };
}
