/*
 * Plays the daily calendar through its pop-up and compares cells, claim button and countdown with
 * the game's timer and the SDDaily table. Tests about restarts take their games from _run, while
 * most others use the fixture's Game. Open pops a calendar up and waits until it settles; Claim
 * takes the day and destroys that pop-up, while ClaimWhenDue leaves it open so that several days
 * can be taken in a row. A claim may raise a reveal, which CloseReveals removes before the test
 * goes on.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.Daily;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Daily;

/// <summary>
/// The daily calendar: the days taken and the next one, the claim once its wait is over, the countdown until then,
/// across restarts a day apart and with the clock set back, and what a taken day gives.
/// </summary>
public sealed class DailyRewardPopupTests : PopupFixture
{
    private readonly RestartedRun _run = new();

    [Fact]
    public void EveryDayOfTheTableHasACellTheBigDayItsOwnAndOnlyTheNextDayIsLit()
    {
        var game = NewGame();
        // Day 1 is claimed in one pop-up and the calendar opened afresh, so the checks below see
        // day 1 taken and day 2 next.
        new GameDeveloper(game).FinishDailyTimer();
        Claim(game, Open(game));
        var popup = Open(game);

        // The two big days have cells of their own, so they are left out of the days expected in
        // Cells.
        var ordinary = SDDaily.All().Where(d => d.Day != UiDailyRewardPopupView.BigDayOfWeek && d.Day != UiDailyRewardPopupView.BigDayOfTwoWeeks);
        Assert.Equal(ordinary.Select(d => d.Day), popup.Cells.Select(c => c.Info!.Day));
        Assert.Equal(UiDailyRewardPopupView.BigDayOfWeek, popup.CellDay7.Info!.Day);
        Assert.False(popup.CellDay14.SceneObject.ActiveSelf);
        // The pair is (claimed, selected): day 1 gives (true, false), day 2 (false, true) and a
        // later day (false, false).
        Assert.All(popup.Cells, c => Assert.Equal((c.Info!.Day == 1, c.Info.Day == 2), (c.GoGroupClaimed.ActiveSelf, c.GoGroupSelected.ActiveSelf)));
        Assert.False(popup.CellDay7.GoGroupSelected.ActiveSelf);
    }

    public static TheoryData<double, bool> Restarts => new()
    {
        // hours between quitting right after a claim and starting again: whether the next day waits to be claimed
        { 19.9, false },
        { 20.1, true },
        { 50, true },
        // A clock set back gives no time: the wait is where it was.
        { -5, false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void AfterARestartTheNextDayIsClaimableOnceItsWaitIsOverAndNotBefore(double hours, bool claimable)
    {
        var game = NewGame();
        new GameDeveloper(game).FinishDailyTimer();
        Claim(game, Open(game));
        // Read from the old game before it quits, as the measure for what is left after the
        // restart.
        var left = game.NextDailyRewardProgress!.LeftValue;

        var restarted = StartAgainAfter(hours);
        var popup = Open(restarted);

        // The day is 2 in all the rows: the time away decides when it can be claimed, not which
        // day comes next.
        Assert.Equal(2, restarted.NextDailyReward!.Day);
        Assert.Equal((claimable, claimable, !claimable), (popup.BtnClaim.Interactable, popup.GoTextClaim.ActiveSelf, popup.TextCd.SceneObject.ActiveSelf));
        Assert.Equal(!claimable, popup.CloseWhenTapOutside);
        if (!claimable)
        {
            // Hours become seconds: 19.9 hours take 71,640 off what was left, while -5 takes
            // nothing off and adds nothing. The comparison allows half a second.
            var expected = hours > 0 ? left - hours * 3600 : left;
            Assert.Equal(expected, restarted.NextDailyRewardProgress!.LeftValue, 0.5);
            // The time left is rounded up, so 0.3 seconds still reads as 1 and not as 0.
            Assert.Equal(CountdownTexts.Current.Of((long)Math.Ceiling(restarted.NextDailyRewardProgress.LeftValue)), popup.TextCd.Value);
        }
    }

    [Fact]
    public void TheCountdownRunsDownAndTheClaimButtonComesWhenTheWaitIsOver()
    {
        var popup = Open(Game);
        var timer = Game.NextDailyRewardProgress!;
        // Leaves 1.2 seconds. After 0.55 about 0.65 remain, so the button is still off; one more
        // second goes past the end.
        timer.Value = timer.TotalValue - 1.2;
        Host.RunFor(0.55f);
        Assert.False(popup.BtnClaim.Interactable);
        Assert.Equal(CountdownTexts.Current.Of((long)Math.Ceiling(timer.LeftValue)), popup.TextCd.Value);

        Host.RunFor(1f);

        Assert.True(popup.BtnClaim.Interactable);
        Assert.False(popup.TextCd.SceneObject.ActiveSelf);
        Assert.False(popup.CloseWhenTapOutside);
    }

    [Fact]
    public void AResourceDayFliesFromItsOwnCellAndABoxDayOpensTheReveal()
    {
        var popup = Open(Game);
        var flights = new List<EventUiCollectHudResWithPos>();
        Game.AddListener<EventUiCollectHudResWithPos>(flights.Add);
        var day1 = popup.Cells.Single(c => c.Info!.Day == 1);
        var from = day1.ImgIcon.Transform.Position;

        // Days 1 and 2 each send a flight and day 3 opens a box. Reveals are not closed inside the
        // loop, so the one from day 3 is still there to be found.
        for (var day = 1; day <= 3; day++)
        {
            ClaimWhenDue(popup);
        }

        Assert.Equal([(SDDaily.Get(1)!.Reward, from), (SDDaily.Get(2)!.Reward, popup.Cells.Single(c => c.Info!.Day == 2).ImgIcon.Transform.Position)],
            flights.Select(f => (f.SdR.Key, f.Pos)));
        var reveal = StepUntilShown<UiClaimRewardPopView>();
        Assert.True(reveal.GoGroupBox.ActiveSelf);
        Assert.True(popup.Cells.Single(c => c.Info!.Day == 3).GoGroupClaimed.ActiveSelf);
    }

    [Fact]
    public void AfterTheLastDayTheCalendarStartsAgain()
    {
        var popup = Open(Game);
        // One claim for each row of the table brings the calendar past its last day, where it must
        // go back to day 1 with the marks cleared.
        foreach (var _ in SDDaily.All())
        {
            ClaimWhenDue(popup);
            CloseReveals();
        }

        Assert.Equal(1, Game.NextDailyReward!.Day);
        Assert.True(popup.Cells[0].GoGroupSelected.ActiveSelf);
        Assert.All(popup.Cells, c => Assert.False(c.GoGroupClaimed.ActiveSelf));
        Assert.False(popup.CellDay7.GoGroupClaimed.ActiveSelf);
    }

    [Fact]
    public void ItsTextsFitInEveryLanguageAndClosedItLeavesNothingBehind()
    {
        // Checked once while the wait runs and once when the day can be claimed, because the
        // countdown and the claim text take turns.
        AssertTextsFitInEveryLanguage(Raise);
        new GameDeveloper(Game).FinishDailyTimer();
        AssertTextsFitInEveryLanguage(Raise);

        AssertClosedLeavingNothingBehind(Open(Game), PressBack);
    }

    private UiDailyRewardPopupView Raise()
    {
        var view = Create<UiDailyRewardPopupView>();
        view.SetupView(Game);
        return view;
    }

    private UiDailyRewardPopupView Open(Game game)
    {
        var popup = UiDailyRewardPopupView.Create(game);
        Scene.PopOutView(popup);
        StepUntilSettled(popup.SceneObject);
        return popup;
    }

    private void Claim(Game game, UiDailyRewardPopupView popup)
    {
        Tap(popup.BtnClaim);
        CloseReveals();
        // Destroying the pop-up makes the next Open build one from the state of the game, not
        // reuse what this one showed.
        popup.DestroyView();
        Step();
    }

    // The wait ends; the calendar sees it at its next look at the timer.
    private void ClaimWhenDue(UiDailyRewardPopupView popup)
    {
        new GameDeveloper(Game).FinishDailyTimer();
        Host.RunFor(0.55f);
        Tap(popup.BtnClaim);
    }

    private void CloseReveals()
    {
        // ToList takes a copy first, because destroying a view can change PopOuts while it is
        // being walked.
        foreach (var reveal in Scene.PopOuts.OfType<UiClaimRewardPopView>().ToList())
        {
            reveal.DestroyView();
        }

        Step();
    }

    private Game NewGame() => _run.Game;

    private Game StartAgainAfter(double hours) => _run.QuitAndStartAgainAfter(hours);
}
