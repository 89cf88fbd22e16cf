/*
 * Checks the two ways to shorten an expedition: a speed-up offer paid with a video and an
 * immediate finish paid in gems. The constructor sends one expedition, and the tests open views on
 * that shared entity, tap a button, step frames and compare the time left, the gems held and the
 * views still open. Ad endings are scripted, so the switches and the video's readiness are set
 * before the tap they are meant to influence.
 */
using VS2.DevTools;
using VS2.Feature.Expedition;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Expedition;
using ZanKit.Services.Localization;
using static TestSupport.ScriptedAdService;

namespace VS2.Views.Tests.UiViews.GamePlay.Expedition;

/// <summary>An expedition is cut short by a video only when the video earned it, and finished for gems only when they are held.</summary>
public sealed class SpeedUpAndFinishNowTests : ExpeditionFixture
{
    private readonly ExpeditionInfo _expedition;

    public SpeedUpAndFinishNowTests()
    {
        _expedition = Send(Pathfinder, 10);
        Step();
    }

    /// <summary>
    /// A null outcome means no video has to be ended by the test. The tester and the watched video
    /// gain one speed-up and close the offer, the remove-ads owner gains one and keeps it open, and
    /// an unearned video gains none and leaves it open.
    /// </summary>
    public static TheoryData<string, bool, bool, EOutcome?, int, bool> Ways => new()
    {
        { "tester", true, false, null, 1, false },
        { "remove-ads", false, true, null, 1, true },
        { "video watched", false, false, EOutcome.Watched, 1, false },
        { "video closed early", false, false, EOutcome.ClosedEarly, 0, true },
        { "video that fails to show", false, false, EOutcome.FailedToShow, 0, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void ATapOnWatchCutsTheTripShortOnlyWhenItWasEarned(string way, bool tester, bool removeAds, EOutcome? outcome, int speedUps, bool staysOpen)
    {
        // The tester switch is static, so it is assigned in the false rows too; otherwise a value
        // left on earlier could decide the row.
        DebugPanel.AutoCompleteAd = tester;
        Game.OwnedRemoveAd = removeAds;
        var speedUp = OpenSpeedUp();
        var left = _expedition.ExpProgress.LeftValue;

        Tap(speedUp.BtnWatchAd);
        if (outcome is { } ending)
        {
            Assert.True(Shown<UiIndicator>(), way);
            Ads.End(ending);
        }

        // The waits let the closing animation and the view's removal finish before the state is
        // read.
        StepUntil(() => !Shown<UiAniDummyAdPopView>(), "the thank-you animation ending");
        Step(12);

        // The tolerance of 0.5 leaves room for the little time that passes while frames are
        // stepped.
        Assert.Equal(speedUps * Global.EXP_AD_ACC_TIME, left - _expedition.ExpProgress.LeftValue, 0.5);
        Assert.Equal(staysOpen, !speedUp.IsDestroyed);
        Assert.False(Shown<UiIndicator>(), way);
    }

    [Fact]
    public void ARemoveAdsOwnerCanCutTheTripAgainAndAgainWhileTheOfferStaysOpen()
    {
        Game.OwnedRemoveAd = true;
        var speedUp = OpenSpeedUp();
        var left = _expedition.ExpProgress.LeftValue;

        for (var i = 0; i < 2; i++)
        {
            Tap(speedUp.BtnWatchAd);
            StepUntil(() => !Shown<UiAniDummyAdPopView>(), "the thank-you animation ending");
            Step(2);
        }

        Assert.Equal(2 * Global.EXP_AD_ACC_TIME, left - _expedition.ExpProgress.LeftValue, 0.5);
        Assert.False(speedUp.IsDestroyed);
    }

    [Fact]
    public void ATripAlreadyBackOnlyClosesTheOffer()
    {
        var speedUp = OpenSpeedUp();
        // The trip ends after the offer is already open, so the tap meets a finished expedition
        // and must not start a video.
        Finish(_expedition);

        Tap(speedUp.BtnWatchAd);
        Step();

        Assert.True(speedUp.IsDestroyed);
        Assert.Empty(Ads.Shows);
    }

    [Fact]
    public void WithoutAReadyVideoTheWatchButtonCannotBePressed()
    {
        Ads.VideoReady = false;
        var speedUp = OpenSpeedUp();
        Assert.False(speedUp.BtnWatchAd.Interactable);

        Ads.VideoReady = true;
        // Nothing is called on the view after the video becomes ready; the button has to notice by
        // itself within 1.05 s.
        Host.RunFor(1.05f);

        Assert.True(speedUp.BtnWatchAd.Interactable);
    }

    [Fact]
    public void TheDetailOpensTheOfferAndRedrawsTheTimeLeftAfterTheSpeedUp()
    {
        DebugPanel.AutoCompleteAd = true;
        var detail = OpenDetail(_expedition);
        Tap(detail.BtnAcc);
        var speedUp = StepUntilShown<UiExpWatchAdPopView>();

        Tap(speedUp.BtnWatchAd);
        Step(2);

        // The expected text is built from the time left after the speed-up, so a detail view still
        // showing the old time fails.
        Assert.Equal("TEXT_IN_EXPEDITION".L() + " " + VS2.Common.Utils.FormatCd(_expedition.ExpProgress.LeftValue), detail.TextExpStatus.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinishingNowPaysTheGemsAndBringsTheShipHomeOrWithTooFewStaysOpen(bool enough)
    {
        var cost = _expedition.Cost4FinishNow;
        // Holding exactly the cost must succeed and end at 0 gems; one gem less must change
        // nothing, so cost - 1 remains.
        Hold("hc", enough ? cost : cost - 1);
        var detail = OpenDetail(_expedition);
        Tap(detail.BtnCompleteNow);
        var confirm = StepUntilShown<UiExpCompleteNowConfirmPopView>();
        Assert.Equal(VS2.Common.Utils.FormatIntAmount(cost), confirm.TextCost.Value);

        Tap(confirm.BtnConfirm);
        Step(3);

        Assert.Equal(enough, confirm.IsDestroyed);
        Assert.Equal(enough, _expedition.CanClaim);
        Assert.Equal(enough ? 0 : cost - 1, Game.GetOrCreateItem("hc").V);
        Assert.Equal(enough, detail.BtnClaim.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Steps 38 and 39 hide the close button; 37 and 40 pin the limits on both sides.
    /// </summary>
    [Theory]
    [InlineData(37, true)]
    [InlineData(38, false)]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void WhileTheTutorialLeadsThroughTheFinishTheConfirmationHasNoCloseButton(int step, bool closable)
    {
        Game.CurTutorial = SDTutorial.Get(step);

        var confirm = Open<UiExpCompleteNowConfirmPopView>(view => view.SetupView(Game, _expedition));

        Assert.Equal(closable, confirm.GoClose.ActiveSelf);
    }

    private UiExpWatchAdPopView OpenSpeedUp() => Open<UiExpWatchAdPopView>(view => view.SetupView(Game, _expedition));
}
