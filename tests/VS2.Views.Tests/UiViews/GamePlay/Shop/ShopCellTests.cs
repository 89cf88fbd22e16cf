/*
 * Opens the shop through the fixture, changes the game's state directly or by a tap, lets time
 * run, and reads the cell or banner again. Most checks need Host.RunFor between change and
 * assertion, because the widgets catch up after a short delay rather than at once. The ship cell
 * is the exception: it is read with no frame in between.
 */
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.Rewards;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>What the shop's cells and banners show as the game changes under them, and what a tap on them does.</summary>
public sealed class ShopCellTests : ShopFixture
{
    /// <summary>
    /// With 0 waiting the button is off and the countdown runs; with 1 it can be claimed while the
    /// countdown goes on; with 2 the store is full and the countdown disappears.
    /// </summary>
    [Theory]
    [InlineData(0, "TEXT_PREPARING", false, true)]
    [InlineData(1, "TEXT_CLAIM", true, true)]
    [InlineData(2, "TEXT_CLAIM", true, false)]
    public void TheFreeCrateSaysWhetherOneWaitsAndCountsDownOnlyWhileNotFull(int waiting, string status, bool claimable, bool countdown)
    {
        var banner = OpenShop().LvBox.FreeBoxBanner;

        Game.ShopBoxFreeTimes = waiting;
        Host.RunFor(0.25f);

        Assert.Equal(Localization.GetLocalizedText(status), banner.TextStatus.Value);
        Assert.Equal(claimable, banner.BtnFree.Interactable);
        Assert.Equal(countdown, banner.GoGroupFreeCd.ActiveSelf);
        // The badge must be present exactly when a crate can be claimed: a missing entry makes the
        // right side false, and so does a badge of another type.
        Assert.Equal(claimable, UiBadge.DictBadges.TryGetValue(banner.BtnFree.Transform, out var badge) && badge is UiBadgeFreeBoxAmount);
    }

    [Fact]
    public void TappingTheWaitingFreeCrateOpensItAtOnce()
    {
        var banner = OpenShop().LvBox.FreeBoxBanner;
        var waiting = Game.ShopBoxFreeTimes;
        // The banner may lie outside the page's view, so it is scrolled in before the tap.
        WheelTo(banner.BtnFree);

        Tap(banner.BtnFree);
        var reveal = StepUntilShown<UiClaimRewardPopView>();

        Assert.Equal(waiting - 1, Game.ShopBoxFreeTimes);
        Assert.NotNull(reveal);
    }

    [Fact]
    public void ABoughtSpeciesOfferShowsSoldInsteadOfItsButtons()
    {
        var shop = OpenShop();
        var cell = shop.LvBox.LvSingleCards.CellObjects[0].GetComponent<UiShopCardListCellView>()!;
        // The purchase is posted as a command, not tapped, so the gems must be in place beforehand
        // for it to go through.
        Developer.SetAmount("hc", 1_000);

        Game.PostCommand(new CommandShopCardBuy(cell.Info!));
        Host.RunFor(1.1f);

        Assert.True(cell.GoBought.ActiveSelf);
        Assert.False(cell.BtnBuy.SceneObject.ActiveSelf);
        Assert.False(cell.BtnWatchAd.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStarterPackBannerGoesOnceThePackIsBoughtOrItsTimeRunsOut(bool bought)
    {
        var shop = OpenShop();
        TapPage(UiShopPanelView.IndexGem);
        var banner = shop.LvGem.BannerBeginPack;

        if (bought)
        {
            Game.BoughtBeginnerPack = true;
        }
        else
        {
            // This timer counts time used upwards, so setting Value to TotalValue means that no
            // time is left.
            Game.BeginPackLeftTime.Value = Game.BeginPackLeftTime.TotalValue;
        }

        Host.RunFor(1.1f);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void AGemPacksPriceTurnsToTheStoresOwnWithinHalfASecond()
    {
        var shop = OpenShop();
        TapPage(UiShopPanelView.IndexGem);
        var cell = shop.LvGem.LvGems.CellObjects[0].GetComponent<UiShopGemListCellView>()!;
        Assert.Equal(cell.Info!.DisplayPrice, cell.TextIapPrice!.Value);

        // The price is written to the row itself without any event; the cell has to pick it up
        // within the 0.55 seconds run below.
        cell.Info.LocalizedPriceString = "0,99 €";
        Host.RunFor(0.55f);

        Assert.Equal("0,99 €", cell.TextIapPrice.Value);
    }

    [Fact]
    public void AShipCellTurnsOwnedWhicheverWayItsShipJoins()
    {
        var shop = OpenShop();
        // The first ship of the Common store is taken, and the check below makes sure it starts
        // out unowned; otherwise the change could not be seen.
        var cell = shop.LvShip.LvShip.CellObjects.Select(c => c.GetComponent<UiShopShipListCellView>()!).First(c => c.Info!.ItemStore == SDShop.EStore.Common);
        Assert.False(cell.GoHaveBought.ActiveSelf);

        Developer.OwnShip(cell.Info!.Ship!.Key);

        // No frame runs after OwnShip, so the cell must react to the ship joining within that very
        // call.
        Assert.True(cell.GoHaveBought.ActiveSelf);
        Assert.False(cell.BtnBuy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheRemoveAdsBannerShowsItsPriceUntilOwned()
    {
        var banner = OpenShop().LvRes.BannerRemoveAd;
        TapPage(UiShopPanelView.IndexRes);
        Assert.True(banner.BtnBuy.SceneObject.ActiveSelf);

        Game.OwnedRemoveAd = true;
        Host.RunFor(1.1f);

        Assert.False(banner.BtnBuy.SceneObject.ActiveSelf);
        Assert.True(banner.GoOwned.ActiveSelf);
    }
}
