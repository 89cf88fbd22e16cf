/*
 * Checks the ad boost's pop-up and button against the fixture's game, with ads that the test
 * itself brings to an end. The constructor puts the scripted service in the static
 * ZanServices.AdService, so a tap on the watch button starts an ad whose outcome comes from a
 * later call to End. Boost time is gained either that way or through Watch, which posts the
 * success command straight to the game. PopOutBoost then raises the pop-up over that game and
 * waits until it has settled, so tests of stored time call Watch first.
 */
using VS2.Common;
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.AdBoost;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;
using VS2.Views.Tests.UiViews.GamePlay;
using static TestSupport.ScriptedAdService;

namespace VS2.Views.Tests.UiViews.AdBoost;

/// <summary>
/// The boost's button and pop-up: the time left and the pulse while more fits, the bar cut per ad, the ships'
/// part, the watch-ad button turning to "full", and the time left coming back after a restart.
/// </summary>
public sealed class AdBoostViewTests : ViewFixture
{
    private readonly ScriptedAdService _ads = new();

    public AdBoostViewTests() => ZanServices.AdService = _ads;

    /// <summary>
    /// Ads already watched, whether the time left is shown, whether another ad can be watched, and
    /// the key of the button's label. One ad is worth one hour, so the first number is also the
    /// stored hours.
    /// </summary>
    public static TheoryData<int, bool, bool, string> StoredHours => new()
    {
        { 0, false, true, "FORMAT_AD_BOOST_ADD_HOURS" },
        { 1, true, true, "FORMAT_AD_BOOST_ADD_HOURS" },
        { 5, true, true, "FORMAT_AD_BOOST_ADD_HOURS" },
        // Past five of the six hours another hour would not fit whole.
        { 6, true, false, "TEXT_AD_BOOST_IS_MAX" },
    };

    [Theory]
    [MemberData(nameof(StoredHours))]
    public void ThePopUpShowsTheStoredTimeAndOffersAnAdOnlyWhileOneFits(int ads, bool timeShown, bool canWatch, string label)
    {
        Watch(ads);
        var popup = PopOutBoost();

        Assert.Equal(timeShown, popup.TextLeftTime.SceneObject.ActiveSelf);
        // Dividing the number of ads by the maximum hours works only while an ad gives one hour: 5
        // ads of 6 hours fill the bar to 0.833.
        Assert.Equal(ads / (float)Global.AD_BOOST_MAX_HOURS, popup.ProgressBar.Progress, 3);
        Assert.Equal(canWatch, popup.BtnWatchAd.Interactable);
        Assert.Equal(label == "TEXT_AD_BOOST_IS_MAX" ? label.L() : Utils.SafeFormat(label.L(), Global.AD_BOOST_REWARD_HOURS_PER_AD), popup.TextAddHours.Value);
    }

    [Fact]
    public void AWatchedAdAddsAnHourThatThePopUpShowsWithinASecond()
    {
        var popup = PopOutBoost();

        Tap("BtnWatchAd");
        _ads.End(EOutcome.Watched);
        Step(Frames(1f));

        // The clock has run for just over a second since the reward, so a little less than the
        // full 3600 seconds may be left; two seconds of slack cover that.
        Assert.InRange(Game.AdBoostLeftTime, 3600 - 2, 3600);
        Assert.True(popup.TextLeftTime.SceneObject.ActiveSelf);
        // Shown at the last refresh, less than a second ago.
        Assert.Contains(popup.TextLeftTime.Value, new[] { Utils.FormatCd(Game.AdBoostLeftTime), Utils.FormatCd(Game.AdBoostLeftTime + 1) });
        Assert.False(popup.IsDestroyed);
    }

    [Fact]
    public void ClosingTheVideoEarlyAddsNoTime()
    {
        PopOutBoost();

        Tap("BtnWatchAd");
        _ads.End(EOutcome.ClosedEarly);
        Step(2);

        // No ad was watched before this one, so a boost that counts as finished means the early
        // close added nothing.
        Assert.True(Game.IsAdBoostFinished);
    }

    [Fact]
    public void TheBarIsCutIntoOneSegmentPerAd()
    {
        var popup = PopOutBoost();

        var separators = popup.SeparatorLayout.SceneObject.Children.Where(c => c.ActiveSelf).ToList();
        // Separators stand between segments, so there is one fewer than the ads that fit: 6 hours
        // at 1 hour per ad give 6 segments and 5 separators.
        Assert.Equal(Global.AD_BOOST_MAX_HOURS / Global.AD_BOOST_REWARD_HOURS_PER_AD - 1, separators.Count);
        // The cast applies to the width alone, before the division. A width of 600.7 counts as
        // 600, and six segments give a step of 100, which puts the first separator at 97.
        var step = (int)popup.SeparatorLayout.Rect.Width / (Global.AD_BOOST_MAX_HOURS / Global.AD_BOOST_REWARD_HOURS_PER_AD);
        Assert.Equal(step - 3, ((Engine.Ui.Layout.RectTransform)separators[0].Transform).AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheShipsThatRaiseTheBoostAreListedOneAfterTheOther(int ships)
    {
        // Modifiers already present would add lines of their own to the list compared below.
        Game.AdBoostValue.ClearModifiers();
        var fleet = SDShip.All().Take(ships).ToList();
        foreach (var ship in fleet)
        {
            Game.AdBoostValue.SetModifier(Game.GetShip(ship.Key)!.Id, 0.5);
        }

        // A modifier of something that is no ship is left out.
        Game.AdBoostValue.SetModifier("not-a-ship", 1.0);
        var popup = PopOutBoost();

        // The pop-up's text is split at line breaks with empty entries dropped, so the break that
        // ends a formatted line is trimmed here as well. With no ships both sides are empty, which
        // also shows that the foreign modifier got no line.
        var expected = fleet.Select(s => Utils.SafeFormat("FORMAT_AD_BOOST_BUFF_FROM_SHIP".L(), s.Name, "0.5").TrimEnd('\n')).ToList();
        Assert.Equal(expected, popup.TextShipBuff.Value.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(0, "Loop", false)]
    [InlineData(6, "Normal", true)]
    public void TheButtonPulsesWhileMoreFitsAndShowsTheTimeLeft(int ads, string state, bool timeShown)
    {
        Watch(ads);
        UiAdBoostButton button;
        using (Host.Loop.Build())
        {
            button = UiAdBoostButton.Build(Scene.DefaultCanvas);
        }

        button.SetupView(Game);
        Step(2);

        Assert.Equal(Game.StrAdBoostValue, button.TextBoostValue.Value);
        Assert.True(button.Animator.Ani.IsInState(state));
        Assert.Equal(timeShown, button.GoTimeInfo.ActiveSelf);

        Tap(button);
        StepUntilShown<UiAdBoostPopView>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBuildingPanelShowsTheButtonFromItsUnlockLevel(bool unlocked)
    {
        // One level below the unlock level is the highest at which the button must still be
        // hidden, so the two rows test both sides of the limit.
        new VS2.DevTools.GameDeveloper(Game).SetPlanetLevel(unlocked ? Global.UNLOCK_LEVEL_FOR_AD_BOOST : Global.UNLOCK_LEVEL_FOR_AD_BOOST - 1);
        Game.EmitEvent(new VS2.Feature.Prestige.EventDidPrestige());
        var bar = this.ShowMainTabs(VS2.Views.UiViews.GamePlay.UiMainTabView.IndexBuilding);

        var panel = bar.SceneObject.GetComponentInChildren<VS2.Views.UiViews.GamePlay.Building.UiBuildingPanelView>()!;
        Assert.Equal(unlocked, panel.AdBoostButton.SceneObject.ActiveInHierarchy);
        if (unlocked)
        {
            Tap("UiAdBoostButton");
            StepUntilShown<UiAdBoostPopView>();
        }
    }

    [Fact]
    public void TheTimeLeftComesBackAfterARestart()
    {
        Watch(2);
        var archive = Game.DumpArchive();

        var restored = new Game(archive);
        restored.LoadArchive(archive);
        // PopOutBoost would bind the pop-up to the fixture's Game, so this one is set up by hand
        // with the restored game.
        var popup = ZanView.CreateInstance<UiAdBoostPopView>();
        popup.SetupView(restored);
        Scene.PopOutView(popup);
        StepUntilShown<UiAdBoostPopView>();

        // The two games need not have counted down by the same amount, so they may differ by a
        // second.
        Assert.InRange(restored.AdBoostLeftTime, Game.AdBoostLeftTime - 1, Game.AdBoostLeftTime + 1);
        Assert.Equal(Utils.FormatCd(restored.AdBoostLeftTime), popup.TextLeftTime.Value);
    }

    [Fact]
    public void AClosedPopUpLeavesNothingBehind()
    {
        var popup = PopOutBoost();
        AssertClosedLeavingNothingBehind(popup, () => popup.DestroyView());
    }

    [Fact]
    public void ThePopUpFitsItsTextsInEveryLanguage()
    {
        // Ship lines and three stored hours put the buff list and the time left on screen, so
        // their texts are measured too.
        foreach (var ship in SDShip.All().Take(2))
        {
            Game.AdBoostValue.SetModifier(Game.GetShip(ship.Key)!.Id, 0.5);
        }

        Watch(3);
        AssertTextsFitInEveryLanguage(PopOutBoost);
    }

    /// <summary>
    /// Rounds up and adds one frame, so the steps cover more than the time asked for: with a frame
    /// of 0.25 s, one second becomes 4 + 1 = 5 frames.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / Engine.Hosting.HeadlessHost.DefaultDelta) + 1;

    /// <summary>
    /// Goes round the ad service and the pop-up, so it works before any view exists. Zero posts
    /// nothing.
    /// </summary>
    private void Watch(int ads)
    {
        for (var i = 0; i < ads; i++)
        {
            Game.PostCommand(new CommandAdBoostWatchAdSuccess());
        }
    }

    private UiAdBoostPopView PopOutBoost()
    {
        var popup = ZanView.CreateInstance<UiAdBoostPopView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        StepUntilShown<UiAdBoostPopView>();
        StepUntilSettled(popup.SceneObject);
        return popup;
    }
}
