/*
 * Drives the shop's pages through tab taps, Tabs.GoShopPanelByType and direct calls to a page,
 * then reads which page is active and how far its content has moved. Scroll checks wait
 * ScrollFrames steps for the movement to finish and compare with Expected, which uses the same
 * ShopScroll functions as the pages' clamping theory. The remaining tests cover badges, tab widths
 * and the rebuilding of the species offers.
 */
using Engine.Ui.Widgets;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>The shop's four pages: which page a request for an item opens, and the section it brings into view now or when the page is next shown.</summary>
public sealed class ShopPageTests : ShopFixture
{
    /// <summary>
    /// Frames needed for a whole scroll, rounded up, plus four more: a scroll lasting 2.5 frames
    /// would give 3 + 4 = 7. Fewer frames could read the position while it is still moving.
    /// </summary>
    private static readonly int ScrollFrames = (int)MathF.Ceiling(ShopScroll.Duration / Engine.Hosting.HeadlessHost.DefaultDelta) + 4;

    /// <summary>
    /// The limit is content less viewport. 2000 - 800 = 1200 leaves 629 as it is, 1000 - 800 = 200
    /// cuts it to 200, and 500 - 800 is negative, so the target is 0.
    /// </summary>
    [Theory]
    [InlineData(629f, 2000f, 800f, 629f)]
    [InlineData(629f, 1000f, 800f, 200f)]
    [InlineData(629f, 500f, 800f, 0f)]
    [InlineData(0f, 2000f, 800f, 0f)]
    public void ASectionScrollsNoFurtherThanTheContentAllowsAndNeverAboveItsTop(float offset, float content, float viewport, float expected) =>
        Assert.Equal(expected, ShopScroll.Target(offset, content, viewport));

    [Theory]
    [InlineData(SDShop.EType.GEM, UiShopPanelView.IndexGem)]
    [InlineData(SDShop.EType.CARD, UiShopPanelView.IndexBox)]
    [InlineData(SDShop.EType.BOX, UiShopPanelView.IndexBox)]
    [InlineData(SDShop.EType.SCI, UiShopPanelView.IndexRes)]
    [InlineData(SDShop.EType.SHIP, UiShopPanelView.IndexShip)]
    [InlineData(SDShop.EType.TIME, UiShopPanelView.IndexRes)]
    public void ARequestForAnItemOpensItsPage(SDShop.EType type, int page)
    {
        var shop = OpenShop();
        Developer.OwnShip("ship_001");
        // Starting on the resource page means the SCI and TIME rows must stay where they are,
        // while the others have to change page.
        TapPage(UiShopPanelView.IndexRes);

        Tabs!.GoShopPanelByType(type);
        Step(3);

        // The order must match the shop's Index constants, because the loop compares the array
        // position with the expected page.
        var pages = new UiShopPageView[] { shop.LvBox, shop.LvRes, shop.LvShip, shop.LvGem };
        for (var i = 0; i < pages.Length; i++)
        {
            Assert.Equal(i == page, pages[i].SceneObject.ActiveInHierarchy);
        }
    }

    [Fact]
    public void ARequestForTheCratesScrollsToThemAndTheTopComesBackForTheSpeciesOffers()
    {
        var shop = OpenShop();
        var content = shop.LvBox.ScrollRect.Content!;

        Tabs!.GoShopPanelByType(SDShop.EType.BOX);
        Step(ScrollFrames);
        var boxes = Expected(shop.LvBox.ScrollRect, shop.LvBox.BoxSection);
        // Without this, an offset of 0 would let the next check pass on a page that never
        // scrolled.
        Assert.True(boxes > 0);
        Assert.Equal(boxes, content.AnchoredPosition.Y, 1f);

        Tabs.GoShopPanelByType(SDShop.EType.CARD);
        Step(ScrollFrames);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void ARequestWhileAPageIsHiddenWaitsForItAndALaterOneReplacesIt()
    {
        var shop = OpenShop();
        var res = shop.LvRes;

        // Called on the page directly while it is hidden, so neither request can scroll yet; the
        // second overwrites the first instead of queueing behind it.
        res.GoModuleByType(SDShop.EType.SCI);
        res.GoModuleByType(SDShop.EType.FUEL);
        Assert.Equal(SDShop.EType.FUEL, res.PendingSection);
        TapPage(UiShopPanelView.IndexRes);
        Step(ScrollFrames);

        // Once the page has shown and scrolled, the pending section reads TIME instead of FUEL, so
        // the request is used up and would not repeat on the next showing.
        Assert.Equal(SDShop.EType.TIME, res.PendingSection);
        Assert.Equal(Expected(res.ScrollRect, res.FuelSection), res.ScrollRect.Content!.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void WhileTheTutorialAsksForTheFreeCrateOpeningTheCratesBringsThemIntoView()
    {
        AtTheFreeCrateStep();
        var shop = OpenShop();
        Step(ScrollFrames);

        // No section was requested here, so only the tutorial step can have moved the content.
        Assert.True(shop.LvBox.ScrollRect.Content!.AnchoredPosition.Y > 0);
    }

    [Fact]
    public void TheGemPageListsOnlyTheStoresGemPacksAndTheCratesTabIsMarkedWhileAFreeCrateWaits()
    {
        var shop = OpenShop();

        var gems = shop.LvGem.LvGems.CellObjects.Select(c => c.GetComponent<UiShopGemListCellView>()!.Info!.ItemType).ToList();
        Assert.NotEmpty(gems);
        Assert.All(gems, t => Assert.Equal(SDShop.EType.GEM, t));
        var crates = shop.TabBarView.Toggles[UiShopPanelView.IndexBox].Transform;
        Assert.True(UiBadge.DictBadges.ContainsKey(crates));
        Game.ShopBoxFreeTimes = 0;
        Host.RunFor(0.25f);
        Assert.False(UiBadge.DictBadges.ContainsKey(crates));
    }

    [Fact]
    public void TheSelectedShopTabIsWideAndTheOthersNarrow()
    {
        var shop = OpenShop();
        TapPage(UiShopPanelView.IndexGem);

        var widths = shop.TabBarView.Toggles.Select(t => ((Engine.Ui.Layout.RectTransform)t.Transform).Rect.Width).ToList();
        Assert.Equal([UiShopTabTagView.OffWidth, UiShopTabTagView.OffWidth, UiShopTabTagView.OffWidth, UiShopTabTagView.OnWidth], widths);
    }

    [Fact]
    public void ReRolledOffersRebuildTheSpeciesSectionEvenWhileThePageIsHidden()
    {
        var shop = OpenShop();
        TapPage(UiShopPanelView.IndexGem);
        // Copied with ToList so that the old cells can still be compared after the list has been
        // rebuilt.
        var before = shop.LvBox.LvSingleCards.CellObjects.ToList();
        var boxes = shop.LvBox.LvBoxes.CellObjects.ToList();

        Game.EmitEvent(new EventShopCardsListRefreshed());

        // No step follows the event, so the rebuild must happen inside the call. None of the old
        // species cells may remain, while the crate cells must be the very same ones.
        Assert.DoesNotContain(shop.LvBox.LvSingleCards.CellObjects, before.Contains);
        Assert.Equal(boxes, shop.LvBox.LvBoxes.CellObjects);
    }

    [Theory]
    [InlineData(UiShopPanelView.IndexBox)]
    [InlineData(UiShopPanelView.IndexGem)]
    public void APromotionBadgeOnARowLeavesTheRowAboveUncovered(int page)
    {
        var shop = OpenShop();
        TapPage(page);
        var rows = (page == UiShopPanelView.IndexBox ? shop.LvBox.LvBoxes : shop.LvGem.LvGems).CellObjects;

        var promoted = 0;
        // Starts at the second row, since the first has none above it to cover.
        for (var i = 1; i < rows.Count; i++)
        {
            if (UiBadge.DictBadges.TryGetValue(rows[i].Transform, out var badge) && badge.BadgeType == EBadgeType.Promotion)
            {
                promoted++;
                var top = ((Engine.Ui.Layout.RectTransform)badge.Transform).WorldRect.YMax;
                var above = ((Engine.Ui.Layout.RectTransform)rows[i - 1].Transform).WorldRect.Y;
                // Y grows upwards, so YMax is the badge's top edge and Y the bottom edge of the
                // row above; touching is allowed, overlapping is not.
                Assert.True(top <= above, $"the badge of {rows[i].Name} reaches {top}, the row above ends at {above}");
            }
        }

        // Keeps the test from passing when no badge was compared at all.
        Assert.True(promoted > 0, "no row below another carries a promotion");
    }

    private static float Expected(ScrollRect scroll, Engine.Ui.Layout.RectTransform section) =>
        ShopScroll.Target(ShopScroll.OffsetOf(scroll, section), scroll.Content!.Rect.Height, ((Engine.Ui.Layout.RectTransform)scroll.Transform).Rect.Height);
}
