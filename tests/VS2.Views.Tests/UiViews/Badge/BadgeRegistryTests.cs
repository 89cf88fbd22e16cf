/*
 * Checks the bookkeeping that ties a badge to its parent. UiBadge.DictBadges maps a parent to its
 * current badge, and the tests add, replace, remove or destroy badges and then compare that map
 * with the scene. Parent makes a fresh box to carry a badge, while Badges counts the live ones
 * among its direct children, so a badge left behind in the scene is found even when the map has
 * lost it.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.UiViews.Badge;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Badge;

/// <summary>A parent carries at most one badge: adds on every refresh keep it, another kind replaces it, removal empties it.</summary>
public sealed class BadgeRegistryTests : ViewFixture
{
    private static readonly Vector2 TopRight = Vector2.One;

    [Fact]
    public void AddingTheSameBadgeOnEveryRefreshKeepsOneBadge()
    {
        var tab = Parent("Tab");
        var first = UiBadge.AddBadgeRedDot(tab, TopRight);

        for (var i = 0; i < 10; i++)
        {
            Assert.Same(first, UiBadge.AddBadgeRedDot(tab, TopRight));
            // Lets frames pass between the adds, as between refreshes, so that a badge which
            // closes or is replaced late would show up too.
            Step(6);
        }

        Assert.Single(Badges(tab));
    }

    [Fact]
    public void AnAmountBadgeTakesTheNewKindAndNumber()
    {
        var tab = Parent("Region");
        var first = (UiBadgeAmount)UiBadge.AddBadgeAmount(tab, UiBadgeAmount.EType.Sci, 3);

        var again = (UiBadgeAmount)UiBadge.AddBadgeAmount(tab, UiBadgeAmount.EType.NormalRes, 5);

        // The badge is updated in place: same object, new number, and the sprite for normal
        // resources instead of the one for science.
        Assert.Same(first, again);
        Assert.Equal(("5", again.SprRes), (again.TextInfo.Value, again.ImgBg.Sprite));
        Assert.Single(Badges(tab));
    }

    [Fact]
    public void AFreeBoxBadgeShowsTheNewAmount()
    {
        var cell = Parent("BoxCell");
        UiBadge.AddBadgeFreeBoxAmount(cell, 2);

        var again = (UiBadgeFreeBoxAmount)UiBadge.AddBadgeFreeBoxAmount(cell, 4);

        Assert.Equal("4", again.TextInfo.Value);
    }

    [Fact]
    public void ABadgeAddedAgainElsewhereOnItsParentStaysWhereItWas()
    {
        var tab = Parent("Tab");
        var dot = UiBadge.AddBadgeRedDot(tab, TopRight);

        UiBadge.AddBadgeRedDot(tab, Vector2.Zero);

        // The second add returns to the badge already there and its anchor is ignored. To move a
        // badge, remove it first.
        Assert.Equal(TopRight, ((RectTransform)dot.Transform).AnchorMin);
    }

    [Fact]
    public void AnotherKindReplacesTheBadgeAtOnce()
    {
        var tab = Parent("Region");
        var amount = UiBadge.AddBadgeAmount(tab, UiBadgeAmount.EType.Sci, 3);
        var closed = 0;
        amount.AddListener<ZanViewEventClosed>(_ => closed++);

        var unlock = UiBadge.AddBadgeBuildingCanUnlock(tab);

        // No frame has been stepped, so the old badge must be destroyed, and its listeners told
        // once, within the add itself.
        Assert.True(amount.IsDestroyed);
        Assert.Equal(1, closed);
        Assert.Equal(EBadgeType.BuildingCanUnlock, unlock.BadgeType);
        Assert.Same(unlock, UiBadge.DictBadges[tab]);
    }

    [Fact]
    public void ARemovalAtTheEndOfTheFrameLetsANewBadgeOnAtOnce()
    {
        var tab = Parent("Tab");
        var old = UiBadge.AddBadgeRedDot(tab, TopRight);

        // The parent's place is free at once, but the old badge lives until the frame ends. For
        // that time the parent has two badge objects, and only the new one is registered.
        UiBadge.RemoveBadge(tab, immediate: false);
        var fresh = UiBadge.AddBadgeRedDot(tab, TopRight);

        Assert.NotSame(old, fresh);
        Assert.False(old.IsDestroyed);
        Step();
        Assert.True(old.IsDestroyed);
        Assert.Equal([fresh], Badges(tab));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARemovedBadgeIsGoneAndItsParentCarriesNone(bool immediate)
    {
        var tab = Parent("Tab");
        var badge = UiBadge.AddBadgeClaim(tab);

        UiBadge.RemoveBadge(tab, immediate);
        // Removing from a parent that no longer has a badge must do nothing.
        UiBadge.RemoveBadge(tab, immediate);
        // The removal that is not immediate needs this frame to finish.
        Step();

        Assert.True(badge.IsDestroyed);
        Assert.False(UiBadge.DictBadges.ContainsKey(tab));
    }

    [Fact]
    public void ABadgeThatWentSomeOtherWayIsAddedAgain()
    {
        var tab = Parent("Tab");
        var old = UiBadge.AddBadgeUpgradable(tab);
        // Destroying the object directly goes round RemoveBadge, so the next add must not hand
        // back the dead badge.
        SceneObject.DestroyImmediate(old.SceneObject);

        var fresh = UiBadge.AddBadgeUpgradable(tab);

        Assert.NotSame(old, fresh);
        Assert.Equal([fresh], Badges(tab));
    }

    [Fact]
    public void ParentsThatAreGoneAreForgotten()
    {
        var cell = Parent("Cell");
        UiBadge.AddBadgeNew(cell, TopRight);
        SceneObject.DestroyImmediate(cell.SceneObject);

        // Adding a badge to a different parent is enough to drop the entry of the destroyed one.
        UiBadge.AddBadgeNew(Parent("OtherCell"), TopRight);

        Assert.False(UiBadge.DictBadges.ContainsKey(cell));
    }

    [Fact]
    public void APromotionLabelFollowsTheLanguage()
    {
        var badge = (UiBadgePromotion)UiBadge.AddBadgePromotion(Parent("ShopCell"), "TEXT_CLAIM");
        Step();
        var english = badge.TextInfo.Value;

        SetLanguage("ru");
        Step();

        Assert.Equal("TEXT_CLAIM".L(), badge.TextInfo.Value);
        // Without this, a text that is the same in both languages would let a label that never
        // changes pass.
        Assert.NotEqual(english, badge.TextInfo.Value);
    }

    private RectTransform Parent(string name)
    {
        var rect = UiBuilder.Box(Scene.DefaultCanvas, name, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        return rect;
    }

    private static List<UiBadge> Badges(Transform parent)
    {
        var badges = new List<UiBadge>();
        foreach (var child in parent.SceneObject.Children)
        {
            if (child.GetComponent<UiBadge>() is { IsDestroyed: false } badge)
            {
                badges.Add(badge);
            }
        }

        return badges;
    }
}
