/*
 * Plays the tutorial through TutorialPlayer, which steps the game, taps the screen and exposes the
 * overlay as Canvas. Most tests first wait for CatchesTaps, which tells that a step holds the
 * screen, and then for TipsView.CouldClose, which tells that a tap may continue. Others jump ahead
 * with GameDeveloper to reach a later step. Results are read from events, the open pop-ups and the
 * game's current step.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Tutorial;
using VS2.Infos;
using VS2.Views.Tests.Playthrough;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Events;
using static VS2.Infos.SDTutorial;

namespace VS2.Views.Tests.UiViews.Tutorial;

/// <summary>How the tutorial's overlay shows a step and what a tap does with it.</summary>
public sealed class TutorialCanvasTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each starts with a
    /// fresh player and Dispose ends it.
    /// </summary>
    private readonly TutorialPlayer _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_tap_anywhere_does_nothing_until_the_step_offers_to_continue_and_then_completes_it_once()
    {
        var completed = new List<int>();
        _player.Game.AddListener<EventTutorialCompleted>(e => completed.Add(e.Param.Id));
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the first step showing");

        // The step already catches taps but does not offer to continue yet, so this tap must be
        // swallowed.
        _player.Tap(TutorialPlayer.Centre);
        Assert.Empty(completed);

        _player.StepUntil(() => _player.Canvas.TipsView.CouldClose, "the offer to continue");
        _player.Tap(TutorialPlayer.Centre);
        // A second tap right after the first must not complete the step again, nor the one that
        // follows it.
        _player.Tap(TutorialPlayer.Centre);

        Assert.Equal([tut_welcome_1], completed);
        Assert.Empty(_player.Errors);
    }

    [Fact]
    public void Nothing_the_overlay_draws_takes_a_tap_but_its_own_catcher()
    {
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the first step showing");
        _player.StepUntil(() => _player.Canvas.TipsView.CouldClose, "the offer to continue");
        var hits = new List<RaycastResult>();
        foreach (var point in new[] { TutorialPlayer.Centre, new Vector2(270f, 900f), new Vector2(20f, 20f) })
        {
            UiSystem.Current.Raycaster.RaycastAll(point, hits);
            // Hits on objects outside the overlay are left out. Those inside must be the canvas
            // root itself, as a text or picture that took the tap would keep it from the catcher.
            Assert.All(hits.Where(h => IsUnder(h.Target, _player.Canvas.SceneObject)), h => Assert.Same(_player.Canvas.SceneObject, h.Target));
        }
    }

    [Fact]
    public void A_destroyed_tips_box_does_not_say_it_is_showing()
    {
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the first step showing");
        // IsShowing is static and outlives the box, so destroying the canvas has to clear it.
        Assert.True(UiTutorialTipsView.IsShowing);

        _player.Canvas.DestroyView();

        Assert.False(UiTutorialTipsView.IsShowing);
    }

    [Fact]
    public void A_pop_up_that_opens_by_itself_waits_until_the_tutorial_lets_go_of_the_screen()
    {
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the first step showing");
        // Queued while the first step holds the screen, so the request has to wait in the
        // controller.
        _player.Controller.PopViewController.AddPopRequest(() => ZanKit.Views.ZanView.CreateInstance<UiAlertPopupView>(), asFirst: false);

        // The opening's steps follow each other at once: the pop-up must not slip in between them.
        while (_player.Game.CurTutorial!.Id <= tut_welcome_2)
        {
            // Kept so that the wait below can tell when the game has moved on to another step.
            var step = _player.Game.CurTutorial;
            _player.StepUntil(() => _player.Canvas.CatchesTaps && _player.Canvas.TipsView.CouldClose, $"step {step.Id} offering to continue");
            Assert.Empty(_player.Scene.PopOuts);
            _player.Tap(TutorialPlayer.Centre);
            _player.StepUntil(() => _player.Game.CurTutorial != step, $"the step after {step.Id}");
        }

        _player.StepUntil(() => _player.Scene.PopOuts.Count > 0, "the waiting pop-up once the tutorial let go");
        _player.Step(3 * 20);
        // Sixty steps later the overlay still leaves the screen to the pop-up: the waiting works
        // in both directions.
        Assert.False(_player.Canvas.CatchesTaps);

        // Back closes the pop-up, which lets the next step, tut_welcome_3, take the screen.
        _player.PressBack();
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the next step once the pop-up closed");
        Assert.Equal(tut_welcome_3, _player.Game.CurTutorial!.Id);
    }

    [Fact]
    public void A_step_reward_is_granted_before_the_step_is_completed_when_its_pop_up_closes()
    {
        var game = _player.Game;
        // Completes what comes before the claiming step, so that the command below starts exactly
        // that one.
        new GameDeveloper(game).CompleteTutorialThrough(tut_station_claim_fuel - 1);
        game.PostCommand(new CommandStartNextTutorial());
        var step = game.CurTutorial!;
        Assert.Equal(tut_station_claim_fuel, step.Id);
        var fuel = game.GetOrCreateItem("fuel_01").V;
        var order = new List<string>();
        // Both listeners note the amount of fuel at the moment they are called, which shows the
        // order and also whether the reward has arrived.
        game.AddListener<CommandAddResFromTutorial>(_ => order.Add("granted " + game.GetOrCreateItem("fuel_01").V));
        game.AddListener<EventTutorialCompleted>(_ => order.Add("completed " + game.GetOrCreateItem("fuel_01").V));

        var popup = UiTutorialCanvas.ShowClaimRewardPopView(game, step, _player.Canvas.SceneObject);
        _player.StepUntilSettled(popup.SceneObject);
        _player.Tap(popup.SceneObject.FindChild("Close", includeInactive: false)!);
        _player.StepUntil(() => popup.IsDestroyed, "the reward pop-up closing");

        // The grant is heard before the fuel is added and the completion after it: starting from
        // 10, the entries would be "granted 10" and "completed 50".
        Assert.Equal([$"granted {fuel}", $"completed {fuel + 40}"], order);
    }

    [Fact]
    public void A_step_done_while_it_waits_for_its_tab_does_not_come_up_when_the_tab_opens()
    {
        var game = _player.Game;
        var developer = new GameDeveloper(game);
        developer.CompleteTutorialThrough(tut_tap);
        // Marks the unlocking step done before the buildings tab has opened; this is the step that
        // must not come up later.
        developer.CompleteTutorialThrough(tut_unlock_building);
        var prices = new UnitList();
        game.GetBuilding(SDBuilding.FirstBuildingKey)!.GetUpgradePrice(1, true, prices);
        // Short of the price by a tap: the last tap on the planet ends the tap-to-collect phase.
        developer.Deposit(new SNU(prices[0].K, prices[0].V - 1));

        _player.StepUntil(() => _player.Controller.CurUiIsInStatus(UiController.EUiStatus.TapUiShow), "the tap-to-collect bar");
        // Stops as soon as the bar is gone; the limit of 20 keeps a bar that never closes from
        // looping for ever.
        for (var taps = 0; taps < 20 && _player.Controller.CurUiIsInStatus(UiController.EUiStatus.TapUiShow); taps++)
        {
            _player.Tap(TutorialPlayer.Centre);
        }

        _player.StepUntil(() => _player.Controller.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show, "the buildings tab open");
        // Gives a wrongly kept step time to appear, since checking at the moment the tab opens
        // could be too early.
        _player.Step(60);

        Assert.False(_player.Canvas.CatchesTaps);
        Assert.False(UiTutorialTipsView.IsShowing);
    }

    /// <summary>
    /// Climbs the parents from the node itself, so the root counts as under itself; running out of
    /// parents means no.
    /// </summary>
    private static bool IsUnder(SceneObject node, SceneObject root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
