/*
 * Follows a rewarded ad offer from the tap to the grant along its ways: the developer shortcut,
 * the thank-you animation that stands in for a video, and the video itself. Tap calls Watch on the
 * shared offer with a step that counts grants, and returns the path the offer chose. On the video
 * path nothing more happens until the test ends the scripted ad with an outcome; on the animation
 * path, frames must be stepped or the view closed. The busy indicator and the music are read from
 * the scene and the audio manager.
 */
using Engine.Motion;
using VS2.Audio;
using VS2.DevTools;
using VS2.GameServices;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Services;
using ZanKit.Views;
using static TestSupport.ScriptedAdService;

namespace VS2.Views.Tests.UiViews.Ads;

/// <summary>
/// A watch-ad tap grants only on the way that earns it: the tester's shortcut at once, the thank-you animation at
/// its end, a video only on its reward; the busy indicator and the paused music last exactly as long as the video.
/// </summary>
public sealed class RewardedAdFlowTests : PopupFixture
{
    private readonly ScriptedAdService _ads = new();
    private readonly RewardedAdOffer _offer = new(GameStat.EAdPlacement.Expedition);
    private int _grants;

    public RewardedAdFlowTests()
    {
        ZanServices.AdService = _ads;
        // The music has to be playing before an offer is watched, or its pause during the video
        // could not be told from silence.
        AudioManager.PlayBgm();
        Step();
    }

    /// <summary>
    /// The outcome is null where no video plays. The second row sets both switches and expects the
    /// developer path, so the tester's shortcut goes before the bought removal of ads.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, EOutcome?, RewardedAdOffer.EPath, int> Ways => new()
    {
        { "tester", true, false, true, null, RewardedAdOffer.EPath.Developer, 1 },
        { "tester who bought remove-ads", true, true, true, null, RewardedAdOffer.EPath.Developer, 1 },
        { "remove-ads", false, true, false, null, RewardedAdOffer.EPath.Substitute, 1 },
        { "video watched", false, false, true, EOutcome.Watched, RewardedAdOffer.EPath.Video, 1 },
        { "video whose close comes first", false, false, true, EOutcome.ClosedThenRewarded, RewardedAdOffer.EPath.Video, 1 },
        { "video closed early", false, false, true, EOutcome.ClosedEarly, RewardedAdOffer.EPath.Video, 0 },
        { "video that fails to show", false, false, true, EOutcome.FailedToShow, RewardedAdOffer.EPath.Video, 0 },
        { "video not loaded", false, false, false, null, RewardedAdOffer.EPath.Video, 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachWayGrantsOnlyWhatItEarnsAndPutsTheScreenBack(string way, bool tester, bool removeAds, bool ready, EOutcome? outcome, RewardedAdOffer.EPath path, int grants)
    {
        DebugPanel.AutoCompleteAd = tester;
        Game.OwnedRemoveAd = removeAds;
        _ads.VideoReady = ready;

        Assert.Equal(path, Tap());

        // The video path is also taken when no video is loaded, but then nothing shows, so neither
        // the indicator nor the pause is expected.
        var videoShowing = path == RewardedAdOffer.EPath.Video && ready;
        Assert.Equal((videoShowing, videoShowing, path == RewardedAdOffer.EPath.Substitute),
            (IndicatorShown(), !AudioManager.Instance.IsMusicPlaying, Shown<UiAniDummyAdPopView>()));
        // Only the developer path has granted by now; the animation and the video still have to
        // run.
        Assert.Equal(path == RewardedAdOffer.EPath.Developer ? 1 : 0, _grants);
        // The service is asked to show a video even when none is ready, so the "video not loaded"
        // row expects one entry too.
        Assert.Equal(path == RewardedAdOffer.EPath.Video ? ["Expedition"] : (string[])[], _ads.Shows);

        if (outcome is { } ending)
        {
            _ads.End(ending);
        }

        // Only the animation path has something to wait for here; on the others the condition
        // holds from the start.
        StepUntil(() => !Shown<UiAniDummyAdPopView>(), "the thank-you animation ending");
        Step(2);
        Assert.Equal(grants, _grants);
        Assert.False(IndicatorShown(), way);
        Assert.True(AudioManager.Instance.IsMusicPlaying, way);
        Assert.False(_offer.IsWatching);
    }

    [Fact]
    public void ASecondTapWhileTheVideoPlaysGrantsNothingMore()
    {
        Tap();

        // The first video has not ended, so the offer answers Busy and does not ask the service
        // for a second show.
        Assert.Equal(RewardedAdOffer.EPath.Busy, Tap());
        _ads.End(EOutcome.Watched);

        Assert.Equal(1, _grants);
        Assert.Single(_ads.Shows);
    }

    [Fact]
    public void ALateFailureOfAVideoLongClosedLeavesABusyIndicatorShownSince()
    {
        Tap();
        _ads.End(EOutcome.ClosedEarly);
        UiIndicator.Show();

        // The failure arrives after the offer has finished with that video. The indicator now up
        // was raised by someone else, so a late report must not hide it.
        _ads.FailLastShowAgain();
        Step();

        Assert.True(IndicatorShown());
        Assert.Equal(0, _grants);
    }

    [Fact]
    public void TheThankYouAnimationClosedEarlyStillGrantsOnce()
    {
        Game.OwnedRemoveAd = true;
        Tap();
        Step();

        PressBack();
        Step(ClipFrames + 2);

        Assert.False(Shown<UiAniDummyAdPopView>());
        Assert.Equal(1, _grants);
    }

    [Fact]
    public void ATapOutsideTheThankYouAnimationDoesNotCutItShort()
    {
        Game.OwnedRemoveAd = true;
        Tap();
        Step(2);

        Tap(new System.Numerics.Vector2(10, 10));

        Assert.True(Shown<UiAniDummyAdPopView>());
        Assert.Equal(0, _grants);
    }

    // Some offers take the indicator down with the reward; the rest leave it to the video's close.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheRewardTakesTheIndicatorDownOnlyWhenTheOfferSaysSo(bool hideOnReward, bool shownAtGrant)
    {
        // Stays null if the grant never runs, which equals neither true nor false, so a missing
        // grant fails the test as well.
        bool? atGrant = null;
        _offer.Watch(Game, new RewardedAdSteps { Grant = () => atGrant = IndicatorShown(), HideIndicatorOnReward = hideOnReward });

        _ads.End(EOutcome.Watched);

        Assert.Equal(shownAtGrant, atGrant);
        Assert.False(IndicatorShown());
    }

    // The free gems fly only when the reward reached the game before the close.
    [Theory]
    [InlineData(EOutcome.Watched, true)]
    [InlineData(EOutcome.ClosedThenRewarded, false)]
    [InlineData(EOutcome.ClosedEarly, false)]
    [InlineData(EOutcome.FailedToShow, false)]
    public void TheCloseTellsWhetherTheRewardCameFirst(EOutcome outcome, bool rewardedFirst)
    {
        // A list instead of a single flag, so that a close reported twice fails too. With
        // ClosedThenRewarded the value is false although a reward follows, because it is fixed at
        // the moment of the close.
        var closes = new List<bool>();
        _offer.Watch(Game, new RewardedAdSteps { Grant = () => _grants++, AfterClosed = closes.Add });

        _ads.End(outcome);

        Assert.Equal([rewardedFirst], closes);
    }

    [Fact]
    public void TheThankYouAnimationFitsItsTextsInEveryLanguage() =>
        AssertTextsFitInEveryLanguage(() =>
        {
            var view = ZanView.CreateInstance<UiAniDummyAdPopView>();
            // Held at its start: at its end it would close before its texts are laid out.
            view.SceneObject.FindChild("Progress")!.GetComponent<Animator>()!.Enabled = false;
            Scene.PopOutView(view);
            return view;
        });

    /// <summary>
    /// Without arguments this starts the offer directly; Tap with a position is the fixture's own
    /// and touches the screen.
    /// </summary>
    private RewardedAdOffer.EPath Tap() => _offer.Watch(Game, new RewardedAdSteps { Grant = () => _grants++ });

    private bool IndicatorShown() => Shown<UiIndicator>();

    /// <summary>
    /// A destroyed view does not count as shown, even if it is still in the list.
    /// </summary>
    private bool Shown<T>() => Scene.PopOuts.Any(p => p is T && !p.IsDestroyed);
}
