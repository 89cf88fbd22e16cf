/*
 * Checks the free gems pop-up: videos that spend a charge, the countdown when none is left, and
 * follows that pay after a wait. Ads end as the test says through _ads, _flights gathers the gem
 * flights, and Gems reads the balance to compare before and after. Most tests open the whole
 * pop-up with PopOutFreeGems, while the follow test builds a single cell with SocialCell. Waits
 * are given in seconds and turned into frames by Frames.
 */
using Engine.Platform;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Settings;
using VS2.Views.UiViews.FreeGems;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;
using static TestSupport.ScriptedAdService;

namespace VS2.Views.Tests.UiViews.FreeGems;

/// <summary>
/// Free gems: a video per charge with the gems flying once it closes, the countdown while no charge is left, and
/// each page's follow credited once, after three seconds of real time, and not at all when the pop-up closes first.
/// </summary>
public sealed class FreeGemsViewTests : SettingsFixture
{
    private readonly ScriptedAdService _ads = new();
    private readonly List<EventUiCollectHudResWithPos> _flights = [];

    public FreeGemsViewTests()
    {
        ZanServices.AdService = _ads;
        Game.AddListener<EventUiCollectHudResWithPos>(_flights.Add);
    }

    /// <summary>
    /// The second value scales all the expectations: 1 means one lot of gems, one charge less and
    /// one flight, 0 means nothing moved. A reward that arrives after the video has closed still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(EOutcome.Watched, 1)]
    [InlineData(EOutcome.ClosedThenRewarded, 1)]
    [InlineData(EOutcome.ClosedEarly, 0)]
    [InlineData(EOutcome.FailedToShow, 0)]
    public void AVideoSpendsOneChargeForItsGemsWhichFlyOnceItCloses(EOutcome outcome, int grants)
    {
        var popup = PopOutFreeGems();
        var gems = Gems();
        var charges = Game.OwnedFreeAdTimes;

        Tap("BtnWatchAd");
        _ads.End(outcome);
        Step(Frames(1f));

        Assert.Equal(gems + grants * Global.FREE_GEMS_COUNT_BY_AD, Gems());
        Assert.Equal(charges - grants, Game.OwnedFreeAdTimes);
        Assert.Equal(grants, _flights.Count);
        // The title is built again from the charges expected to be left, so a title that was not
        // refreshed after the video fails here.
        Assert.Equal(Utils.SafeFormat("FORMAT_FREE_GEMS_AD_TITLE".L(), charges - grants, Global.FREE_GEMS_BY_AD_MAX_TIMES), popup.TextAdTitle.Value);
    }

    [Fact]
    public void WithNoChargeLeftTheCountdownShowsUntilACharge()
    {
        // Emptied before the pop-up is raised, so the countdown is what it shows from the start.
        Game.OwnedFreeAdTimes = 0;
        var popup = PopOutFreeGems();

        Assert.False(popup.GoGroupWatchAd.ActiveSelf);
        Assert.True(popup.TextAdCd.SceneObject.ActiveSelf);
        Assert.Equal(Utils.FormatCd(Game.FreeGemsAdCd!.LeftValue), popup.TextAdCd.Value);

        // Filling the timer ends the wait; within a second the game must add one charge and the
        // pop-up must change back by itself.
        Game.FreeGemsAdCd.Value = Game.FreeGemsAdCd.TotalValue;
        Step(Frames(1f));

        Assert.Equal(1, Game.OwnedFreeAdTimes);
        Assert.True(popup.GoGroupWatchAd.ActiveSelf);
        Assert.False(popup.TextAdCd.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Game.ESocial.Facebook, 20)]
    [InlineData(Game.ESocial.Discord, 30)]
    public void AFollowOpensThePageAndCreditsItsGemsOnceAfterThreeRealSeconds(Game.ESocial social, int amount)
    {
        var cell = SocialCell(social);
        var gems = Gems();
        // The game may stand still meanwhile: the wait is real time.
        Engine.Time.TimeScale = 0f;

        Tap(cell.BtnFollow);
        Assert.Equal([cell.LinkUrl], Opened.Links);
        // Stops four frames short of the wait, where nothing may be paid yet. At sixty frames a
        // second, three seconds are 180 frames and this check falls at 176.
        Step(Frames(UiFreeGemsSocialCell.FollowSeconds) - 4);
        Assert.Equal(gems, Gems());

        Step(4);
        // Normal time comes back only after the full wait has been stepped, so the wait itself has
        // passed with game time standing still.
        Engine.Time.TimeScale = 1f;
        Step(2);

        Assert.Equal(gems + amount, Gems());
        Assert.Equal(amount, Assert.Single(_flights).Amount);
        Assert.True(cell.GoClaimed.ActiveSelf);
        Assert.False(cell.BtnFollow.SceneObject.ActiveSelf);

        // Once claimed, the other button opens the same page a second time, and the balance must
        // not move again.
        Tap(cell.BtnGo);
        Assert.Equal([cell.LinkUrl, cell.LinkUrl], Opened.Links);
        Assert.Equal(gems + amount, Gems());
    }

    [Fact]
    public void ClosingThePopUpWithinTheWaitCreditsNothing()
    {
        var popup = PopOutFreeGems();
        var gems = Gems();

        Tap(popup.CellFacebook.BtnFollow);
        Step(Frames(1f));
        popup.DestroyView();
        // With the second before the close, this goes well past the whole wait, so a credit still
        // on its way would show up.
        Step(Frames(UiFreeGemsSocialCell.FollowSeconds));

        Assert.Equal(gems, Gems());
        Assert.DoesNotContain(Game.ESocial.Facebook, Game.FreeGemsSocialFollowed);
    }

    [Fact]
    public void APageAlreadyFollowedShowsItsMarkAndTheHiddenPageStaysHidden()
    {
        // Marked before the pop-up is made, so the cell has to read the mark when it is set up.
        Game.FreeGemsSocialFollowed.Add(Game.ESocial.Twitter);
        var popup = PopOutFreeGems();

        Assert.True(popup.CellTwitter.GoClaimed.ActiveSelf);
        Assert.False(popup.CellTwitter.GoRewards.ActiveSelf);
        Assert.False(popup.CellFacebook.GoClaimed.ActiveSelf);
        Assert.False(popup.CellTapTap.SceneObject.ActiveSelf);
        Assert.Equal("TEXT_FOLLOW".L() + " Twitter", popup.CellTwitter.TextTitle.Value);
    }

    [Fact]
    public void ThePopUpFitsItsTextsInEveryLanguageAndLeavesNothingBehind()
    {
        Game.FreeGemsSocialFollowed.Add(Game.ESocial.Instagram);
        AssertTextsFitInEveryLanguage(() => PopOutFreeGems());
        // The first pass covers the video button beside a followed and an unfollowed page, this
        // one the countdown that takes the button's place.
        Game.OwnedFreeAdTimes = 0;
        AssertTextsFitInEveryLanguage(() => PopOutFreeGems());
        var popup = PopOutFreeGems();
        AssertClosedLeavingNothingBehind(popup, () => popup.DestroyView());
    }

    protected override void Dispose(bool disposing)
    {
        // The time scale is shared, and a follow test that fails halfway would otherwise leave
        // time stopped for the tests after it.
        Engine.Time.TimeScale = 1f;
        base.Dispose(disposing);
    }

    /// <summary>
    /// Rounds up so that a wait is not cut short: one second in steps of 0.3 gives 4 frames, not 3.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / Engine.Hosting.HeadlessHost.DefaultDelta);

    private double Gems() => Game.GetOrCreateItem("hc").V;

    private UiFreeGemsSocialCell SocialCell(Game.ESocial social)
    {
        UiFreeGemsSocialCell cell;
        // The cell is created inside the build scope and set up after the scope has closed; the
        // step then lets it run a frame before a test taps it.
        using (Host.Loop.Build())
        {
            cell = UiFreeGemsSocialCell.Build(Scene.DefaultCanvas, "Cell", Engine.Ui.Layout.Anchor.MiddleCenter, System.Numerics.Vector2.Zero, 860);
        }

        cell.SetupView(Game, social);
        Step();
        return cell;
    }

    private UiFreeGemsPopupView PopOutFreeGems()
    {
        var popup = ZanView.CreateInstance<UiFreeGemsPopupView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        StepUntilShown<UiFreeGemsPopupView>();
        StepUntilSettled(popup.SceneObject);
        return popup;
    }
}
