/*
 * Drives one TutorialPlayer through the tutorial in a loop, with the game's CurTutorial and
 * CurTutCompleted choosing what happens next. While a step is open, Prepare and StepUntilShown
 * bring it on screen, Play makes its taps and After finishes what it left behind; once it is
 * completed, BringOn moves the game to where the next one can start. In the back-key run a step
 * from PopupSteps is first interrupted: its pop-up is closed, the canvas must let go of taps, and
 * Reopen brings the step back. At the end the ids played are compared with the step table and the
 * tutorial must have left the screen.
 */
using VS2.Feature.Tutorial;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.Tutorial;
using static VS2.Infos.SDTutorial;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// A new game led through the whole tutorial by the interface: the player taps only what each step points at, a
/// tap anywhere once the step says so, and otherwise does what a waiting step asks. A step whose target is
/// missing, hidden or covered fails the run, named.
/// </summary>
public sealed class TutorialPlaythroughTests
{
    // Steps shown inside a pop-up: the back key can close it under them.
    private static readonly HashSet<int> PopupSteps =
    [
        tut_card_detail, tut_card_detail_2, tut_card_detail_3,
        tut_station_start_detail, tut_station_start_detail_2, tut_station_start_detail_3,
        tut_expedition_select_planet, tut_expedition_confirm, tut_expedition_claim_hc, tut_expedition_use_hc,
        tut_expedition_complete, tut_ship_detail_upgrade, tut_ship_detail_upgrade_2, tut_ship_detail_upgrade_3,
        tut_ship_detail_upgrade_4,
    ];

    [Theory(Skip = "The species card's detail and the shop's free box are not on screen yet: steps 18 to 20 and 22 have nothing to show in")]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_game_plays_every_step_to_the_last_through_what_each_step_points_at(bool backKeyInPopups)
    {
        using var player = new TutorialPlayer();
        var game = player.Game;
        var played = new List<int>();
        // The pattern fails for null as well as for a step marked last, so either one ends the
        // run.
        while (game.CurTutorial is { IsLast: false } step)
        {
            // A completed step stays current until its successor starts. When that successor is
            // the last one, there is nothing more to play, so the loop ends without waiting for
            // it.
            if (game.CurTutCompleted && step.NextTut.IsLast)
            {
                break;
            }

            if (game.CurTutCompleted)
            {
                BringOn(player, step.NextTut);
                // Waits for the step object to change; the continue then reads the new step into
                // the loop variable.
                player.StepUntil(() => game.CurTutorial != step, $"step {step.NextTut.Id} '{step.NextTut.Key}' starting");
                continue;
            }

            Prepare(player, step);
            StepUntilShown(player, step);
            if (backKeyInPopups && PopupSteps.Contains(step.Id))
            {
                player.PressBack();
                // Without this wait, the StepUntilShown after Reopen could return on the state
                // left from before the pop-up closed.
                player.StepUntil(() => !player.Canvas.CatchesTaps, $"step {step.Id} '{step.Key}' letting go once its pop-up closed");
                Reopen(player, step);
                StepUntilShown(player, step);
            }

            Play(player, step);
            // A changed step counts as completion too, since the next one may already have started
            // by the time the condition is looked at.
            player.StepUntil(() => game.CurTutCompleted || game.CurTutorial != step, $"step {step.Id} '{step.Key}' completing");
            played.Add(step.Id);
            After(player, step);
        }

        // Compares order as well as content, so a step skipped, repeated or played out of turn
        // fails here.
        Assert.Equal(SDTutorial.All().Select(s => s.Id), played);
        player.StepUntilSettled(player.Canvas.SceneObject);
        Assert.False(player.Canvas.CatchesTaps);
        Assert.False(player.Canvas.MaskView.GoContent.ActiveSelf);
        Assert.False(UiTutorialTipsView.IsShowing);
        Assert.Empty(player.Errors);
    }

    // Gathering by hand on the planet is part of waiting: the interface comes back once the first building is affordable.
    private static void StepUntilShown(TutorialPlayer player, SDTutorial step)
    {
        // The bound counts turns, each a tap on the centre or a single step, so a tutorial step
        // that never comes ends in the exception below instead of hanging.
        for (var i = 0; i < ViewDriver.MaxFrames; i++)
        {
            // An open reward pop-up also counts as shown, because Play answers
            // tut_station_claim_fuel by closing that pop-up and not through the canvas.
            if (player.Canvas.CatchesTaps || player.RewardPopup is not null)
            {
                return;
            }

            if (player.Controller.CurUiIsInStatus(UiController.EUiStatus.TapUiShow))
            {
                player.Tap(TutorialPlayer.Centre);
            }
            else
            {
                player.Step();
            }
        }

        throw new TimeoutException($"Step {step.Id} '{step.Key}' never showed; {ViewDriver.Shown()}, interface {player.Controller.UiStatus}");
    }

    // The model must move before the next step can start: do what it waits for.
    private static void BringOn(TutorialPlayer player, SDTutorial next)
    {
        // A next step without a case gets only the single step at the end, then the caller's wait.
        switch (next.Id)
        {
            case tut_upgrade_building:
                var collect = SDBuilding.FirstBuildingKey + "/BtnCollect";
                // The button is looked up again on each turn and tapped only when shown; otherwise
                // the turn just lets time pass.
                WhileWaiting(player, next, () =>
                {
                    if (TutorialPlayer.FirstShown(collect) is not null)
                    {
                        player.Tap(collect);
                    }
                });
                break;
            case tut_finish_quest:
                player.StepUntil(() => TutorialPlayer.FirstShown("BtnClaim") is not null, "the first quest's claim");
                player.Tap("BtnClaim");
                CloseEveryPopup(player);
                break;
            case tut_open_card_detail:
                player.PrestigeTo(Global.TAB_CARDS_UNLOCK_LEVEL);
                // The level alone is not enough here: the new planet has to get its first building
                // again before the step can start.
                WhileWaiting(player, next, () => GatherAndBuild(player));
                break;
            case tut_open_shop:
                player.PrestigeTo(Global.SHOP_UNLOCK_LEVEL);
                break;
            case tut_open_station:
                player.PrestigeTo(Global.STARGATE_UNLOCK_LV);
                break;
            case tut_expedition:
                player.PrestigeTo(Global.SHIP_SYS_UNLOCK_LV);
                break;
        }

        player.Step();
    }

    // What the player does on screen so the step's tab or pop-up comes up.
    private static void Prepare(TutorialPlayer player, SDTutorial step)
    {
        // Skipped when the canvas already catches taps: the step is then showing, and the tap
        // would land on it instead of on the ship's cell.
        if (step.Id == tut_ship_detail_upgrade && !player.Canvas.CatchesTaps)
        {
            player.Tap(FirstShipCell(player.Game));
        }
    }

    /// <summary>
    /// Makes the tap that opens a step's pop-up again, so the pop-up must be closed by now. An id
    /// added to PopupSteps needs a case here, unless its pop-up opens from the first ship's cell,
    /// which is the default.
    /// </summary>
    private static void Reopen(TutorialPlayer player, SDTutorial step)
    {
        switch (step.Id)
        {
            case tut_card_detail or tut_card_detail_2 or tut_card_detail_3:
                player.Tap(SDBuilding.FirstBuildingKey + "/CardInfo0");
                break;
            case tut_station_start_detail or tut_station_start_detail_2 or tut_station_start_detail_3:
                player.Tap("BtnOpenStargate");
                break;
            case tut_expedition_select_planet:
                player.Tap(FirstShipCell(player.Game) + "/BtnGoExplore");
                break;
            case tut_expedition_confirm:
                // The planet list has to be still open under the closed confirmation, as the
                // button is taken from the first cell found in it.
                player.Tap(player.Find(nameof(UiExpSelectPlanetPopView)).GetComponentInChildren<UiExpSelectPlanetListCellView>()!.BtnGoExp);
                break;
            case tut_expedition_claim_hc or tut_expedition_use_hc:
                player.Tap(FirstShipCell(player.Game) + "/BtnExploreAcc");
                break;
            case tut_expedition_complete:
                player.Tap(FirstShipCell(player.Game) + "/BtnExploreClaim");
                break;
            default:
                player.Tap(FirstShipCell(player.Game));
                break;
        }
    }

    /// <summary>
    /// Only makes the taps and returns; the caller waits for the step to complete. The two steps
    /// that end in a reward pop-up are handled first, the others by a tap on their target or
    /// anywhere.
    /// </summary>
    private static void Play(TutorialPlayer player, SDTutorial step)
    {
        switch (step.Id)
        {
            case tut_station_claim_fuel:
                TapRewardClose(player);
                return;
            case tut_expedition_claim_hc:
                // This step needs a tap before its reward opens, whereas the fuel step goes
                // straight to the pop-up.
                player.Tap(TutorialPlayer.Centre);
                TapRewardClose(player);
                return;
        }

        if (!step.CanFinishByClickAnyWhere())
        {
            player.TapTarget(step);
            return;
        }

        // The tips view must offer to close first; an earlier tap would not count as the one that
        // finishes the step.
        player.StepUntil(() => player.Canvas.TipsView.CouldClose, $"step {step.Id} '{step.Key}' offering to continue");
        player.Tap(TutorialPlayer.Centre);
    }

    // Steps that leave the player something to finish that no step points at.
    private static void After(TutorialPlayer player, SDTutorial step)
    {
        switch (step.Id)
        {
            case tut_expedition_use_hc:
                // The step has completed by now, but its tap leaves a confirmation to answer
                // before the next step can be brought on.
                player.StepUntilShown<UiExpCompleteNowConfirmPopView>();
                player.Tap("BtnConfirm");
                break;
            case tut_expedition_complete:
                player.Tap("BtnClaim");
                CloseEveryPopup(player);
                break;
        }
    }

    private static void TapRewardClose(TutorialPlayer player)
    {
        player.StepUntil(() => player.RewardPopup is not null, "the step's reward pop-up opening");
        var popup = player.RewardPopup!;
        // The pop-up is left to come to rest before its button is tapped. A hidden Close button is
        // not found and raises the exception below.
        player.StepUntilSettled(popup.SceneObject);
        player.Tap(popup.SceneObject.FindChild("Close", includeInactive: false)
            ?? throw new InvalidOperationException("The reward pop-up has no close button"));
    }

    // On a new planet: gather by hand until the interface comes back, then build the first building again.
    private static void GatherAndBuild(TutorialPlayer player)
    {
        var unlock = SDBuilding.FirstBuildingKey + "/BtnUnlock";
        // Does at most one thing per call, for WhileWaiting to repeat. Pop-ups go first because
        // they cover the rest, then the tap phase, and the building only once the main tab has
        // finished showing; in between, nothing is tapped.
        if (player.Scene.PopOuts.Count > 0)
        {
            player.TapThroughNewPlanetPopups();
        }
        else if (player.Controller.CurUiIsInStatus(UiController.EUiStatus.TapUiShow))
        {
            player.Tap(TutorialPlayer.Centre);
        }
        else if (player.Controller.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show && TutorialPlayer.FirstShown(unlock) is not null)
        {
            player.Tap(unlock);
        }
    }

    // The player closes what a step's tap or a claim left open, newest first, as the back key does.
    private static void CloseEveryPopup(TutorialPlayer player)
    {
        // The list is read afresh on each turn, so pop-ups opened by a closing one are closed as
        // well. The limit of 20 keeps one that always returns from holding the run up forever.
        for (var i = 0; i < 20 && player.Scene.PopOuts.Count > 0; i++)
        {
            player.StepUntilSettled(player.Scene.PopOuts[^1].SceneObject);
            player.PressBack();
        }
    }

    // Keeps doing something a player would (collecting, gathering) until the step can start.
    private static void WhileWaiting(TutorialPlayer player, SDTutorial next, Action act)
    {
        var tutorial = player.Game.SystemScheduler.Systems.OfType<TutorialSystem>().Single();
        // Running out of turns raises nothing here: the caller's wait for the next step then fails
        // and names it.
        for (var i = 0; i < 10 * ViewDriver.MaxFrames && !tutorial.CanStart(next.Id); i++)
        {
            act();
            player.Step();
        }

    }

    /// <summary>
    /// A ship's id is also the name of its cell, so callers can append a button's name to it to
    /// form a path.
    /// </summary>
    private static string FirstShipCell(VS2.Feature.Context.Game game) => game.GetShips().First(s => s.Sd.IsFirstShip).Id;
}
