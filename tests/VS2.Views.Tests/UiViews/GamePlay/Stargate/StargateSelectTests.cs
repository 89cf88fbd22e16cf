/*
 * Checks the pop-up where a multiplier and a duration are chosen and the stargate is opened for
 * fuel. Most tests go through OpenPopup, which unlocks the stargate, sets the fuel and taps
 * through the tab bar as a player would; two build the pop-up directly because they need another
 * starting state. Prices come from the game's own stargate entities through PriceOf, so the tests
 * follow the game's data. The pop-up starts on the x2 multiplier with min_30, and several checks
 * rely on that pair being selected without a tap.
 */
using Engine.Hosting;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Stargate;

/// <summary>
/// Choosing a multiplier and a duration and opening the gate: the pair's price against the fuel held, choices the
/// planet has not opened, and the pop-up going once the gate has opened.
/// </summary>
public sealed class StargateSelectTests : ViewFixture
{
    private const string Fuel = UiStargatePanelView.FuelKey;
    /// <summary>
    /// The time of 0.3 seconds in whole frames, rounded up, plus one to spare: a frame of 0.04
    /// seconds would give 7.5, so 8, then 9.
    /// </summary>
    private static readonly int SlideFrames = (int)MathF.Ceiling(0.3f / HeadlessHost.DefaultDelta) + 1;
    /// <summary>
    /// Kept so that a repeated OpenPopup in one test reuses the same tab bar.
    /// </summary>
    private UiMainTabView? _bar;

    /// <summary>
    /// One unit short, the exact price and a surplus: the exact price must already be enough.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(+0, true)]
    [InlineData(+25, true)]
    public void TheOpenButtonWaitsForTheFuelOfTheChosenPair(double fuelBesidePrice, bool canOpen)
    {
        var price = PriceOf(SDStargate.stargate_production_x2, SDStargateFormula.min_30);
        var popup = OpenPopup(price.V + fuelBesidePrice);

        Assert.Equal(SDStargate.stargate_production_x2, popup.SelectedStargate!.Id);
        Assert.Equal(SDStargateFormula.min_30, popup.SelectedStargateFormula!.Id);
        Assert.Equal(price.V, popup.OpenPriceView.Unit!.V);
        Assert.Equal(canOpen, popup.BtnOpen.Interactable);
    }

    [Fact]
    public void ChoosingAnotherPairShowsItsPriceAndTheFuelForItAtOnce()
    {
        var cheap = PriceOf(SDStargate.stargate_production_x2, SDStargateFormula.min_30);
        var longer = PriceOf(SDStargate.stargate_production_x2, SDStargateFormula.hour_1);
        // The longer pair has to cost more, or holding exactly the cheap price would not turn the
        // button off below.
        Assert.True(longer.V > cheap.V);
        var popup = OpenPopup(cheap.V);
        Assert.True(popup.BtnOpen.Interactable);

        Tap("hour_1");

        Assert.Equal(SDStargateFormula.hour_1, popup.SelectedStargateFormula!.Id);
        Assert.Equal(longer.V, popup.OpenPriceView.Unit!.V);
        // The fuel held does not change with the choice; only the price beside it does.
        Assert.Equal(cheap.V, popup.OwnedRes.Unit!.V);
        Assert.False(popup.BtnOpen.Interactable);
        // The chosen cell cannot be tapped again while the other one can, so one duration stays
        // selected.
        Assert.False(Cell(popup, "hour_1").BtnSelected.Interactable);
        Assert.True(Cell(popup, "min_30").BtnSelected.Interactable);
        Assert.True(Cell(popup, "hour_1").GoSelected.ActiveSelf);
        Assert.False(Cell(popup, "min_30").GoSelected.ActiveSelf);
    }

    /// <summary>
    /// One key is a multiplier and the other a duration, so both kinds of cell are covered.
    /// </summary>
    [Theory]
    [InlineData("stargate_production_x3")]
    [InlineData("hour_4")]
    public void AChoiceThePlanetHasNotOpenedShowsItsLockAndCannotBeChosen(string key)
    {
        // The fuel is plentiful, so a refused choice comes from the lock and not from the price.
        var popup = OpenPopup(10_000);
        var cell = Find(key).GetComponent<UiStargateOptionCellView>()!;
        // OpenPopup raises the planet just to STARGATE_UNLOCK_LV, so a cell that needs more must
        // be locked.
        Assert.True(cell.UnlockLv > Global.STARGATE_UNLOCK_LV);
        Assert.True(cell.IsLocked);
        Assert.True(cell.TextUnlockLv.SceneObject.ActiveInHierarchy);
        Assert.Equal(VS2.Common.Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_UNLOCK_LV"), cell.UnlockLv), cell.TextUnlockLv.Value);

        Tap(key);

        Assert.Equal(SDStargate.stargate_production_x2, popup.SelectedStargate!.Id);
        Assert.Equal(SDStargateFormula.min_30, popup.SelectedStargateFormula!.Id);
        Assert.True(popup.BtnOpen.Interactable);
    }

    [Fact]
    public void APlanetBeforeTheGateOpensCannotOpenEvenTheFirstPairWhateverTheFuel()
    {
        // OpenPopup cannot be used here: it would raise the planet to the unlock level, and this
        // test needs the level below it.
        var developer = new GameDeveloper(Game);
        developer.SetPlanetLevel(Global.STARGATE_UNLOCK_LV - 1);
        developer.SetAmount(Fuel, 10_000);
        var popup = ZanView.CreateInstance<UiStargateSelectPopView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        StepUntilShown<UiStargateSelectPopView>();

        Assert.False(popup.BtnOpen.Interactable);
        Tap("BtnOpen");
        Step(2);
        Assert.False(Game.IsStargateWorking);
        Assert.Equal(10_000, Game.GetOrCreateItem(Fuel).V);
    }

    [Fact]
    public void OpeningPaysTheChosenPairAndThePopupGoesOnceTheGateRuns()
    {
        var price = PriceOf(SDStargate.stargate_production_x2, SDStargateFormula.hour_1);
        // The 5 units above the price are what must be left after paying, which proves that the
        // hour_1 price was charged and not that of min_30.
        var popup = OpenPopup(price.V + 5);
        Tap("hour_1");

        Tap("BtnOpen");

        // No frame is stepped after the tap: the gate runs and the fuel is paid within it, and
        // only the pop-up needs another frame.
        Assert.True(Game.IsStargateWorking);
        Assert.Equal(StargateEntity.IdOf(SDStargate.Get(SDStargate.stargate_production_x2)!, SDStargateFormula.Get(SDStargateFormula.hour_1)!),
            Game.CurActiveStargate!.Id);
        Assert.Equal(5, Game.GetOrCreateItem(Fuel).V);
        Assert.False(popup.IsDestroyed, "it goes at the next frame");
        Step();
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void AnOpenWhileAGateRunsChangesNothingAndThePopupStays()
    {
        // Called for its side effects, an unlocked stargate and fuel in stock; its pop-up is
        // removed so that the one below is the one tapped.
        OpenPopup(1_000).DestroyView();
        var running = Game.GetStargate(SDStargate.Get(SDStargate.stargate_production_x2)!, SDStargateFormula.Get(SDStargateFormula.hour_1)!)!;
        Game.PostCommand(new CommandOpenStargate(running));
        // Read after the first gate was paid for, so a second charge would show as a difference.
        var fuel = Game.GetOrCreateItem(Fuel).V;
        var popup = ZanView.CreateInstance<UiStargateSelectPopView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        StepUntilShown<UiStargateSelectPopView>();

        Tap("BtnOpen");
        Step(2);

        // The running gate is the hour_1 one while the new pop-up starts on min_30, so a
        // replacement would be a different entity.
        Assert.Same(running, Game.CurActiveStargate);
        Assert.Equal(fuel, Game.GetOrCreateItem(Fuel).V);
        Assert.False(popup.IsDestroyed);
    }

    [Fact]
    public void EveryTextFitsInEveryLanguage() =>
        AssertTextsFitInEveryLanguage(() => OpenPopup(50));

    [Fact]
    public void ClosedItLeavesNothingBehind()
    {
        var popup = OpenPopup(50);
        AssertClosedLeavingNothingBehind(popup, () => Tap(popup.SceneObject.FindChild("Close")!));
    }

    private UiStargateOptionCellView Cell(UiStargateSelectPopView popup, string key) => Find(key).GetComponent<UiStargateOptionCellView>()!;

    private VS2.Feature.Inventory.SNU PriceOf(int stargate, int duration) =>
        Game.GetStargate(SDStargate.Get(stargate)!, SDStargateFormula.Get(duration)!)!.Cost;

    // The stargate tab's open button, as the player reaches it on the planet where the stargate opens.
    private UiStargateSelectPopView OpenPopup(double fuel)
    {
        // The level is set before the prestige event is sent, and both are skipped once the
        // stargate is unlocked, so the method can be called again in the same test.
        var developer = new GameDeveloper(Game);
        if (!Game.IsStargateUnlocked)
        {
            developer.SetPlanetLevel(Global.STARGATE_UNLOCK_LV);
            Game.EmitEvent(new EventDidPrestige());
        }

        // Sets the stock instead of adding to it, so each call starts from exactly this amount.
        developer.SetAmount(Fuel, fuel);
        if (_bar is not { } bar)
        {
            _bar = bar = Create<UiMainTabView>();
            bar.SetupView(Game);
            bar.PlayAni(EAniName.Show, null);
            Step(2);
        }

        if (!bar.StargatePanel!.SceneObject.ActiveInHierarchy)
        {
            Tap(UiMainTabView.TabNames[UiMainTabView.IndexStarGate]);
            Step(SlideFrames);
        }

        Tap("BtnOpenStargate");
        return StepUntilShown<UiStargateSelectPopView>();
    }
}
