/*
 * Pops each offer out over the opened shop, taps its button and checks both the game's amounts and
 * what happens to the pop-out. Gem purchases settle within a few steps, while store purchases also
 * need the simulated purchase dialog confirmed by a second tap. Flight listeners are added before
 * the action that triggers them, since an event raised earlier would be missed. The starter pack
 * tests also cover when it offers itself and what happens if it is bought while waiting or open.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Shop;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>The offers bought with gems: what a tap buys, the price as it is at the tap, and what each offer gives way to.</summary>
public sealed class ShopOfferTests : StoreFixture
{
    /// <summary>
    /// The first row opens the offer with 20 gems and taps with 0, so nothing is bought; the second
    /// opens with 0 and taps with 20, so it is. An offer that kept its opening check would fail
    /// both.
    /// </summary>
    [Theory]
    [InlineData(20, 0, false)]
    [InlineData(0, 20, true)]
    public void AResourcePackChecksItsPriceWhenBoughtNotWhenOpened(double gemsWhenOpened, double gemsWhenTapped, bool bought)
    {
        OpenShop();
        var row = SDShop.Get("sci_1")!;
        Developer.SetAmount("hc", gemsWhenOpened);
        var offer = PopOut<UiShopNormalDetailPopView>(v => v.SetupView(Game, row));
        // Taken before the tap, so the check measures only what the pack adds: row.Count when
        // bought, 0 when refused.
        var science = Game.GetOrCreateItem("sci").V;

        Developer.SetAmount("hc", gemsWhenTapped);
        Tap(offer.BtnBuy);
        Step(2);

        Assert.Equal(science + (bought ? row.Count : 0), Game.GetOrCreateItem("sci").V);
        Assert.Equal(bought, offer.IsDestroyed);
        // The top-up for missing gems uses the same view type as the offer itself, so the offer
        // has to be excluded; SingleOrDefault also fails the test if two top-ups open.
        var topUp = Scene.PopOuts.OfType<UiShopNormalDetailPopView>().SingleOrDefault(v => v != offer);
        Assert.Equal(!bought, topUp is not null);
        if (topUp is not null)
        {
            Assert.Equal(SDShop.EType.GEM, topUp.Shop!.ItemType);
            Assert.Equal(VS2.Common.Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_RES_NOT_ENOUGH"), SDR.Get("hc")!.NameKey.L()), topUp.TextTitle!.Value);
        }
    }

    [Fact]
    public void ABoughtCrateGivesWayToItsReveal()
    {
        OpenShop();
        Developer.SetAmount("hc", 1_000);
        var offer = PopOut<UiShopBoxDetailPopView>(v => v.SetupView(Game, SDShop.Get("box_1")!));

        Tap(offer.BtnBuy);
        var reveal = StepUntilShown<UiClaimRewardPopView>();

        Assert.True(offer.IsDestroyed);
        // The crate costs 100 gems: 1,000 less 100 leaves 900.
        Assert.Equal(900, Game.GetOrCreateItem("hc").V);
        Assert.NotNull(reveal);
    }

    [Fact]
    public void WhileTheTutorialAsksForTheFreeCrateItsOfferCanOnlyBeClaimed()
    {
        // The tutorial step is set before the shop and the offer are built, so both see it from
        // their first setup.
        AtTheFreeCrateStep();
        OpenShop();
        var offer = PopOut<UiShopBoxDetailPopView>(v => v.SetupView(Game, SDShop.GetFreeBox()!));

        Assert.False(offer.GoClose.ActiveSelf);
        Assert.False(offer.CloseWhenTapOutside);
    }

    [Fact]
    public void ABoughtMaterialPackFliesEachMaterialFromItsButtonAndCloses()
    {
        OpenShop();
        Developer.SetAmount("hc", 1_000);
        var row = SDShop.Get("matpack_1")!;
        var flights = new List<string>();
        Game.AddListener<EventUiShowFlyResAni>(e => flights.Add(e.Snu.K));
        var offer = PopOut<UiShopMatPackDetailPopView>(v => v.SetupView(Game, row));

        Tap(offer.BtnBuy);
        Step(2);

        // The comparison covers order as well as content: one flight for each loot material, in
        // the sequence the loot box lists them.
        Assert.Equal(row.LootBox!.LootMaterials.Select(m => m.K), flights);
        Assert.True(offer.IsDestroyed);
    }

    [Fact]
    public void ATimeWarpWithNothingProducedShowsTheFirstProductAtNoneAndCannotBeBought()
    {
        OpenShop();
        var offer = PopOut<UiShopTimeSpellDetailPopView>(v => v.SetupView(Game, SDShop.Get("time_1")!));

        var shown = offer.LvRewards.CellObjects.Select(c => c.GetComponent<VS2.Views.Kit.Widgets.UiResAmountView>()!.Unit!).ToList();
        // With no production the list is not left empty: it holds a single entry, the product of
        // factory 1 with amount 0.
        Assert.Equal([(SDFactory.Get(1)!.Product, 0d)], shown.Select(u => (u.K, u.V)));
        Assert.False(offer.BtnBuy.Interactable);
    }

    [Fact]
    public void ATimeWarpsGainsComeInOneByOneThenFlyAndItClosesByItself()
    {
        OpenShop();
        var flights = new List<string>();
        Game.AddListener<EventUiShowFlyResAni>(e => flights.Add(e.Snu.K));
        SNU[] gains = [new("r1", 10), new("r2", 20)];
        var reveal = PopOut<UiShopTimeSpellAniPopView>(v => v.SetupView(Game, gains));

        // Flights are due after FirstDelay, one CellDelay for each of the two gains, and HoldTime.
        // This stops 0.1 seconds short of that, the next run of 0.2 ends 0.1 past it, and adding
        // CloseDelay then ends 0.1 past the closing, so each check has the same margin.
        Host.RunFor(UiShopTimeSpellAniPopView.FirstDelay + UiShopTimeSpellAniPopView.CellDelay * gains.Length + UiShopTimeSpellAniPopView.HoldTime - 0.1f);
        Assert.Empty(flights);
        Host.RunFor(0.2f);
        Assert.Equal(["r1", "r2"], flights);
        Assert.False(reveal.IsDestroyed);
        Host.RunFor(UiShopTimeSpellAniPopView.CloseDelay);
        Assert.True(reveal.IsDestroyed);
    }

    /// <summary>
    /// Level 7 is neither bought nor timed out, so its refusal comes from the level alone; the rows
    /// for 8 and 10 each add one reason why the pack cannot be bought.
    /// </summary>
    [Theory]
    [InlineData(6, false, false, true)]
    [InlineData(7, false, false, false)]
    [InlineData(8, true, false, false)]
    [InlineData(10, false, true, false)]
    public void TheStarterPackOffersItselfOnlyAtItsPlanetsWhileItCanBeBought(int level, bool bought, bool timedOut, bool offered)
    {
        Game.BoughtBeginnerPack = bought;
        if (timedOut)
        {
            Game.BeginPackLeftTime.Value = Game.BeginPackLeftTime.TotalValue;
        }

        var asked = 0;
        // Counting starts before the shop opens and the level is set, so a request raised by
        // either of those steps would be counted too and break the expected 1 or 0.
        Game.AddListener<EventUiPopupBeginnerPackView>(_ => asked++);
        OpenShop();
        Developer.SetPlanetLevel(level);
        Game.EmitEvent(new EventDidPrestige());

        Assert.Equal(offered, UiShopBeginnerPackPopView.ShouldAutoPop(Game, level));
        Assert.Equal(offered ? 1 : 0, asked);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheQueuedStarterPackOpensInItsTurnUnlessItWasBoughtMeanwhile(bool boughtMeanwhile, bool shown)
    {
        var queue = Create<VS2.Views.UiViews.GamePlay.UiController>().PopViewController;
        queue.SetupView(Game);
        Game.EmitEvent(new EventUiPopupBeginnerPackView());
        // No frame has run since the request was raised, so the purchase comes after queueing but
        // before opening; the queue must check again when the turn comes.
        Game.BoughtBeginnerPack = boughtMeanwhile;
        Step(3);

        Assert.Equal(shown, Scene.PopOuts.OfType<UiShopBeginnerPackPopView>().Any());
    }

    [Fact]
    public void AStarterPackThatCanNoLongerBeBoughtSellsNothingFromAnOpenOffer()
    {
        OpenShop();
        var offer = PopOut<UiShopBeginnerPackPopView>(v => v.SetupView(Game));
        Game.BoughtBeginnerPack = true;

        // The tap goes through the host to the centre of the button's rectangle on screen, so it
        // is delivered as a plain screen tap whatever state the button is in.
        Host.Tap(((Engine.Ui.Layout.RectTransform)offer.BtnBuy.Transform).WorldRect.Center);
        Step(2);

        Assert.Null(Store.OpenDialog);
        // The offer stays open: the tap neither starts a purchase nor closes the view.
        Assert.False(offer.IsDestroyed);
    }

    [Fact]
    public void ABoughtStarterPackFliesItsGemsAndCloses()
    {
        OpenShop();
        var row = SDShop.GetBeginnerPack()!;
        var offer = PopOut<UiShopBeginnerPackPopView>(v => v.SetupView(Game));
        var gems = Gems(Game);

        Tap(offer.BtnBuy);
        Step();
        // The step before this gives the simulated store's dialog time to appear; nothing is
        // granted until its Buy button is tapped.
        Tap("Simulated purchase/Panel/Buy");
        Step(6);

        Assert.Equal(gems + row.Count, Gems(Game));
        // One flight must carry the whole count, not several flights adding up to it.
        Assert.Equal([row.Count], GemFlights);
        Assert.True(offer.IsDestroyed);
        Assert.False(Game.CouldBuyBeginPack);
    }

    [Fact]
    public void BoughtRemoveAdsThanksWithTheShortAnimationAndCloses()
    {
        OpenShop();
        var offer = PopOut<UiShopRemoveAdPopView>(v => v.SetupView(Game));

        Tap(offer.BtnBuy);
        Step();
        Tap("Simulated purchase/Panel/Buy");
        Step(6);

        Assert.True(Game.OwnedRemoveAd);
        Assert.Contains(Scene.PopOuts, p => p is VS2.Views.UiViews.Ads.UiAniDummyAdPopView);
        // The thanks animation is on screen while the offer may still be open, so the closing is
        // awaited rather than checked after a fixed number of steps.
        StepUntil(() => offer.IsDestroyed, "the remove-ads offer closed after its animation");
    }

    [Fact]
    public void AStoreShipBoughtJoinsTheFleetAndItsDetailOpensInPlaceOfTheOffer()
    {
        OpenShop();
        // Ships outside the Common store are sold through the store, hence BtnIapBuy and the
        // purchase dialog below instead of BtnBuy.
        var row = SDShop.GetShipList().First(r => r.ItemStore != SDShop.EStore.Common);
        var offer = PopOut<UiShopShipDetailPopView>(v => v.SetupView(Game, row));

        Tap(offer.BtnIapBuy);
        Step();
        Tap("Simulated purchase/Panel/Buy");
        var detail = StepUntilShown<UiShipDetailPopView>();

        Assert.True(Game.GetShip(row.Ship!.Key)!.IsOwned);
        Assert.Equal(row.Ship.Key, detail.ShipInfo!.Sd.Key);
        // The detail can be shown before the offer is gone, so two more steps run before the offer
        // is checked.
        Step(2);
        Assert.True(offer.IsDestroyed);
    }

    [Fact]
    public void AShipForGemsThePlayerCannotAffordOffersGemsInsteadOfJoining()
    {
        OpenShop();
        Developer.SetAmount("hc", 0);
        var row = SDShop.GetShipList().First(r => r.ItemStore == SDShop.EStore.Common);
        var offer = PopOut<UiShopShipDetailPopView>(v => v.SetupView(Game, row));

        Tap(offer.BtnBuy);
        Step(2);

        Assert.False(Game.GetShip(row.Ship!.Key)!.IsOwned);
        Assert.Contains(Scene.PopOuts, p => p is UiShopNormalDetailPopView { Shop.ItemType: SDShop.EType.GEM });
    }

    /// <summary>
    /// Opens an offer through ShopOpen with its setup, then steps until a view of that type is
    /// shown, so callers can tap it right away.
    /// </summary>
    private T PopOut<T>(Action<T> setup)
        where T : ZanUiPopView
    {
        ShopOpen.PopOut(setup);
        return StepUntilShown<T>();
    }
}
