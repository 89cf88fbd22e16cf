/*
 * Checks the small stargate button on the building panel in its two states, working and idle, as
 * gates open, close, run out or survive a restart. StatusOf builds a building panel for a game and
 * returns its button, and Open unlocks the stargate, pays for a gate and starts it. The two can
 * come in either order, so the button has to react to a change as well as read a gate that is
 * already running. Time passes only through Step and Host.RunFor.
 */
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Stargate;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Stargate;

namespace VS2.Views.Tests.UiViews.GamePlay.Stargate;

/// <summary>The building panel's stargate button: lit with the running gate and its time left, dim with "0" otherwise, here on a restart too.</summary>
public sealed class StargateWorkingStatusTests : ViewFixture
{
    [Fact]
    public void ItShowsOnTheBuildingPanelOnceThePrestigeOpensTheStargate()
    {
        var panel = Create<UiBuildingPanelView>();
        panel.SetupView(Game);
        Step();
        Assert.False(panel.StargateWorkingStatusView.SceneObject.ActiveSelf);

        new GameDeveloper(Game).SetPlanetLevel(Global.STARGATE_UNLOCK_LV);
        Game.EmitEvent(new EventDidPrestige());

        // Checked without stepping a frame, so the button must appear while the event is being
        // handled.
        Assert.True(panel.StargateWorkingStatusView.SceneObject.ActiveSelf);
        Assert.True(panel.StargateWorkingStatusView.Button.IsInteractable());
    }

    [Fact]
    public void ARunningGateLightsItAndItsBarEmptiesAsTheTimeRuns()
    {
        var view = StatusOf(Game);
        AssertIdle(view);

        var gate = Open(Game, SDStargateFormula.min_30);
        // A quarter of the time gone leaves 0.75 on the bar; the 0.01 tolerance absorbs the
        // rounding to whole frames.
        Host.RunFor(gate.Duration / 4f);

        Assert.True(view.IsWorking);
        Assert.Same(view.SprWorkingBg, view.ImgBg.Sprite);
        Assert.True(view.GoGroupProgress.ActiveInHierarchy);
        Assert.Equal(gate.BuffDesc, view.TextMultiplier.Value);
        Assert.Equal(0.75f, view.UiProgress.Progress, 0.01f);
    }

    [Fact]
    public void AGateShutEarlyOrRunOutTurnsItIdle()
    {
        var view = StatusOf(Game);
        Open(Game, SDStargateFormula.min_30);
        Step();
        Game.PostCommand(new CommandCloseCurStargate());
        // No step after the close command: the button must turn idle at once, without waiting for
        // a redraw.
        AssertIdle(view);

        // The same view watches the second gate, so it must also light up again after having been
        // idle.
        var gate = Open(Game, SDStargateFormula.min_30);
        Step();
        Assert.True(view.IsWorking);
        // One second past the end, so the gate has surely run out despite frame rounding.
        Host.RunFor(gate.Duration + 1f);
        AssertIdle(view);
    }

    [Fact]
    public void AfterARestartItShowsTheGateStillRunningWithTheTimeItHadLeft()
    {
        var gate = Open(Game, SDStargateFormula.hour_1);
        Host.RunFor(gate.Duration / 2f);

        // The archive is the only link between the two games, so the half of the time left must
        // have been saved in it.
        var restarted = new Game(Game.DumpArchive());
        restarted.ZanStart();
        var view = StatusOf(restarted);
        Step();

        Assert.True(view.IsWorking);
        Assert.Equal(gate.BuffDesc, view.TextMultiplier.Value);
        Assert.Equal(0.5f, view.UiProgress.Progress, 0.01f);
    }

    [Fact]
    public void ATapAsksForTheStargateTab()
    {
        var view = StatusOf(Game);
        var asked = 0;
        Game.AddListener<EventUiGoStargate>(_ => asked++);

        Tap(view.Button);

        Assert.Equal(1, asked);
    }

    [Fact]
    public void ItsTextFollowsTheLanguageAndFitsInEveryOne()
    {
        // Opened before the panel exists, so the view gets the gate from its set-up and not from
        // an opening event.
        var gate = Open(Game, SDStargateFormula.min_30);
        var view = StatusOf(Game);
        SetLanguage("ru");
        Step();
        // BuffDesc is read again after the switch, so both sides must be in the new language.
        Assert.Equal(gate.BuffDesc, view.TextMultiplier.Value);

        AssertTextsFitInEveryLanguage(() =>
        {
            // Where the player sees it: on the edge of the building panel over the world.
            var bar = Create<UiMainTabView>();
            bar.SetupView(Game);
            bar.PlayAni(EAniName.Show, null);
            Step(2);
            Tap(bar.TabAt(UiMainTabView.IndexBuilding));
            Host.RunFor(0.5f);
            Assert.True(bar.BuildingPanel!.StargateWorkingStatusView.SceneObject.ActiveInHierarchy);
            return bar;
        });
    }

    /// <summary>
    /// Idle means four things together: not working, the idle background, the progress group
    /// switched off and the text "0".
    /// </summary>
    private static void AssertIdle(UiStargateWorkingStatusView view)
    {
        Assert.False(view.IsWorking);
        Assert.Same(view.SprIdleBg, view.ImgBg.Sprite);
        Assert.False(view.GoGroupProgress.ActiveSelf);
        Assert.Equal("0", view.TextMultiplier.Value);
    }

    /// <summary>
    /// Starts the x2 gate for the given duration and returns it. The cost is deposited first, so
    /// callers need no fuel, and the final check stops a test whose gate did not open before it
    /// draws wrong conclusions.
    /// </summary>
    private static StargateEntity Open(Game game, int duration)
    {
        var developer = new GameDeveloper(game);
        if (!game.IsStargateUnlocked)
        {
            developer.SetPlanetLevel(Global.STARGATE_UNLOCK_LV);
            game.EmitEvent(new EventDidPrestige());
        }

        var gate = game.GetStargate(SDStargate.Get(SDStargate.stargate_production_x2)!, SDStargateFormula.Get(duration)!)!;
        developer.Deposit(gate.Cost);
        game.PostCommand(new CommandOpenStargate(gate));
        Assert.Same(gate, game.CurActiveStargate);
        return gate;
    }

    // The button as the building panel holds it.
    private UiStargateWorkingStatusView StatusOf(Game game)
    {
        var panel = Create<UiBuildingPanelView>();
        panel.SetupView(game);
        // The panel keeps the button hidden until the stargate is unlocked; switching it on by
        // hand lets tests look at the idle state on a planet that has not got that far.
        panel.StargateWorkingStatusView.SceneObject.SetActive(true);
        Step();
        return panel.StargateWorkingStatusView;
    }
}
