/*
 * Drives the main tab bar through real taps on a headless game and compares each panel with the
 * values the game and its tables report. Most tests first bring the game to a state (planet level,
 * open stargate), then call ShowMainTabs, which taps a tab open and slides it up, and then read
 * the panel from the returned bar. The hangar and flying resource tests instead emit game events
 * while the tab is already open, to see the panel react. OpenGate is shared by the tests that need
 * a working stargate.
 */
using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Stargate;
using VS2.Views.UiViews.GamePlay;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>What the panels show of the game: the notice until a feature opens, the species met, the running stargate and the planet and region names.</summary>
public sealed class MainTabPanelTests : ViewFixture
{
    /// <summary>
    /// The two rows sit on either side of the unlock: at planet level 2 the locked view stands
    /// alone with the level condition, at 3 the content and the owned count replace it. The
    /// expected text is built from the same localized format the panel uses, so the test holds in
    /// whatever language the fixture runs.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheSpeciesTabOpensOnItsPlanetWithTheCountOfSpeciesMet(int level, bool locked)
    {
        new GameDeveloper(Game).SetPlanetLevel(level);
        var bar = this.ShowMainTabs(IndexCard);

        var panel = bar.CardPanel!;
        Assert.Equal(locked, panel.LockedView.SceneObject.ActiveSelf);
        Assert.Equal(!locked, panel.GoContent.ActiveSelf && panel.TextUnlockInfo.SceneObject.ActiveSelf);
        var expected = locked
            ? Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_MAINT_TAB_UNLOCK_LV"), Global.TAB_CARDS_UNLOCK_LEVEL)
            : Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_OWNED"), Game.CountOwnedCards(), Game.CountAllCards());
        Assert.Equal(expected, locked ? panel.LockedView.TextUnlockCondition.Value : panel.TextUnlockInfo.Value);
    }

    [Fact]
    public void TheHangarOpensHalfASecondAfterThePrestigeThatReachesItsPlanet()
    {
        var bar = this.ShowMainTabs(IndexShip);
        Assert.True(bar.ShipPanel!.LockedView.SceneObject.ActiveSelf);

        new GameDeveloper(Game).SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        // Setting the level alone does not refresh the open panel here; the prestige event is what
        // the test relies on. The two runs bracket the delay: at 0.45 s the lock must still be
        // there, at 0.55 s it must be gone.
        Game.EmitEvent(new EventDidPrestige());
        Host.RunFor(0.45f);
        Assert.True(bar.ShipPanel.LockedView.SceneObject.ActiveSelf);
        Host.RunFor(0.1f);

        Assert.False(bar.ShipPanel.LockedView.SceneObject.ActiveSelf);
        Assert.True(bar.ShipPanel.GoContent.ActiveSelf);
    }

    [Fact]
    public void ARunningStargateShowsItsBuffAndTimeAndShutsOnlyOnceThePlayerConfirms()
    {
        var gate = OpenGate();
        var bar = this.ShowMainTabs(IndexStarGate);
        var panel = bar.StargatePanel!;
        Host.RunFor(10f);

        Assert.True(panel.GoGroupWorking.ActiveSelf);
        Assert.False(panel.GoGroupIdle.ActiveSelf);
        Assert.Equal(gate.BuffDesc, panel.TextBuffDesc.Value);
        var progress = Game.StargateProgress;
        // The first figure is TotalValue minus Value, the second the whole duration, both
        // formatted by FormatCd. The progress is read after the ten seconds have run and no frame
        // passes before the comparison, so both sides describe the same moment.
        Assert.Equal(Utils.FormatCd(progress.TotalValue - progress.Value) + "/" + Utils.FormatCd(progress.TotalValue), panel.TextDuration.Value);
        // The fill is drawn by moving the right anchor. The upper bound just under 1 proves that
        // the bar has begun to shrink, the lower one that ten seconds take no more than a tenth of
        // it.
        Assert.InRange(panel.ImgProgressFill.RectTransform.AnchorMax.X, 0.9f, 1f - 1e-4f);

        // The first round cancels and the second confirms, so the gate must survive the tap on the
        // close button itself. Each answer is given ClipFrames and two more frames for the popup
        // to finish before the game is asked.
        Tap("BtnCloseStargate");
        StepUntilShown<UiConfirmPopupView>();
        Tap("Cancel");
        Step(ClipFrames + 2);
        Assert.True(Game.IsStargateWorking);

        Tap("BtnCloseStargate");
        StepUntilShown<UiConfirmPopupView>();
        Tap("Confirm");
        Step(ClipFrames + 2);
        Assert.False(Game.IsStargateWorking);
        Assert.True(panel.GoGroupIdle.ActiveSelf);
        Assert.False(panel.GoGroupWorking.ActiveSelf);
    }

    [Fact]
    public void TheBuildingsTabNamesThePlanetAndTheRegionOnlyWhileTheRegionIsActive()
    {
        var bar = this.ShowMainTabs(IndexBuilding);
        var panel = bar.BuildingPanel!;
        Assert.Equal(SDPlanet.GetByLevel(1).Name, panel.TextCurConstellationName.Value);
        // The title's visibility is compared with the game's own answer for the first region, not
        // with a fixed value.
        Assert.Equal(Game.IsFactoryActive(SDFactory.All()[0]), panel.GoFactoryTitle.ActiveSelf);

        panel.GoListViewByRegion(SDFactory.Get("f2")!);
        Assert.False(panel.GoFactoryTitle.ActiveSelf, "the second region is not active on a new planet");

        SetLanguage("ru");
        Step();
        Assert.Equal(SDPlanet.GetByLevel(1).Name, panel.TextCurConstellationName.Value);
    }

    [Fact]
    public void OutputCollectedFromACellFliesFromThereToWhereItsRegionIsShown()
    {
        var bar = this.ShowMainTabs(IndexBuilding);
        var flights = new List<EventShowFlyingRes>();
        Game.AddListener<EventShowFlyingRes>(flights.Add);

        Game.EmitEvent(new EventUiCollectEnergyBubble(new SNU("R1", 12), new Vector3(200, 500, 0)));

        var flight = Assert.Single(flights);
        // The destination is asked for right after the event with no frame stepped between, so the
        // panel's layout cannot have moved since the flight was announced.
        var (destination, space) = bar.BuildingPanel!.GetFlyResDestPos("R1");
        Assert.Equal(("R1", new Vector3(200, 500, 0), destination, space, 12d), (flight.Res.Key, flight.SpawnPos, flight.DestPos, flight.DestSpace, flight.Amount));
    }

    [Fact]
    public void TheTabsClosedWithEveryPanelOnceShownLeaveNothingBehind()
    {
        OpenGate();
        var bar = this.ShowMainTabs(IndexBuilding);
        // Needs the tab indexes from IndexPlanet to IndexShop to be consecutive. The building tab
        // was opened by ShowMainTabs, and the gate is opened beforehand so the stargate panel is
        // closed in its working state.
        for (var tab = IndexPlanet; tab <= IndexShop; tab++)
        {
            Tap(TabNames[tab]);
            Step(2);
        }

        AssertClosedLeavingNothingBehind(bar, bar.DestroyView);
    }

    /// <summary>
    /// Order matters: the level and the prestige unlock the feature, then the gate's cost is
    /// deposited, and only then is the command posted. The assertion needs the command to take
    /// effect without a frame being stepped.
    /// </summary>
    private StargateEntity OpenGate()
    {
        var developer = new GameDeveloper(Game);
        developer.SetPlanetLevel(Global.STARGATE_UNLOCK_LV);
        Game.EmitEvent(new EventDidPrestige());
        var gate = Game.GetStargate(SDStargate.All()[0], SDStargateFormula.All()[^1])!;
        developer.Deposit(gate.Cost);
        Game.PostCommand(new CommandOpenStargate(gate));
        Assert.True(Game.IsStargateWorking);
        return gate;
    }

}
