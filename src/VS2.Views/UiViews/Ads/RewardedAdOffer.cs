using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.GameServices;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Settings;
using ZanKit.Services;
using ZanKit.Services.Ads;

namespace VS2.Views.UiViews.Ads;

/// <summary>
/// What a watch-ad button does, one per offer pop-up. A tap grants at once for a tester who skips ads, plays the
/// short thank-you animation for a player who bought remove-ads and grants at its end, and otherwise shows the
/// video with the busy indicator up and the music paused, granting only when the ad service reports the reward.
/// Each tap grants once: a second tap while one is under way is ignored, a reward reported twice counts once, and
/// only the first of the close and the failure of a tap puts the indicator and the music back, so a late failure
/// of an ad long closed cannot take down an indicator shown since.
/// </summary>
public sealed class RewardedAdOffer
{
    public RewardedAdOffer(GameStat.EAdPlacement placement)
    {
        Placement = placement;
        PlacementName = placement.ToString();
    }

    /// <summary>Which way a tap went.</summary>
    public enum EPath
    {
        /// <summary>A tap of this offer is still under way; nothing happened.</summary>
        Busy,

        /// <summary>The tester's shortcut granted at once.</summary>
        Developer,

        /// <summary>The tap only started the tracking-consent request.</summary>
        TrackingConsent,

        /// <summary>The thank-you animation plays; it grants at its end.</summary>
        Substitute,

        /// <summary>The video was asked for; it grants if the ad service reports the reward.</summary>
        Video,
    }

    public GameStat.EAdPlacement Placement { get; }

    /// <summary>The placement as the ad service and the button check know it.</summary>
    public string PlacementName { get; }

    /// <summary>A tap's animation or video is under way.</summary>
    public bool IsWatching { get; private set; }

    /// <summary>Whether the offer's button may be pressed: a tester, remove-ads, or a video ready for the placement.</summary>
    public bool IsEnabled(Game game) => Utils.IsAdBtnEnable(game, PlacementName);

    /// <summary>Makes <paramref name="button"/> pressable while the offer is enabled and the view's own condition holds.</summary>
    public void RefreshButton(Button button, Game game, bool viewCondition = true)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Interactable = viewCondition && IsEnabled(game);
    }

    /// <summary>Runs a tap on the watch-ad button of the offer.</summary>
    public EPath Watch(Game game, RewardedAdSteps steps)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(steps);
        if (IsWatching)
        {
            return EPath.Busy;
        }

        if (steps.ClickSound)
        {
            AudioManager.PlaySfxButtonClick();
        }

        if (DebugPanel.AutoCompleteAd)
        {
            steps.Grant();
            return EPath.Developer;
        }

        if (steps.AskTrackingConsent && UiiOSATTPopupView.TryRequestIOSAtt())
        {
            return EPath.TrackingConsent;
        }

        IsWatching = true;
        if (game.OwnedRemoveAd)
        {
            UiAniDummyAdPopView.Popup(() =>
            {
                IsWatching = false;
                steps.Grant();
            });
            return EPath.Substitute;
        }

        UiIndicator.Show();
        AudioManager.PauseBgm();
        var tap = new VideoTap(this, steps);
        if (ZanServices.AdService is { } ads)
        {
            ads.ShowVideoAd(PlacementName, tap.Closed, tap.Rewarded, tap.Failed);
        }
        else
        {
            tap.Failed(new AdFailure("No ad service"));
        }

        return EPath.Video;
    }

    // The callbacks of one video: a reward once, and one end whichever of close and failure comes first.
    private sealed class VideoTap(RewardedAdOffer offer, RewardedAdSteps steps)
    {
        private bool _rewarded;
        private bool _ended;

        public void Rewarded()
        {
            if (_rewarded)
            {
                return;
            }

            _rewarded = true;
            if (steps.HideIndicatorOnReward && !_ended)
            {
                UiIndicator.Hide();
            }

            (steps.Rewarded ?? steps.Grant)();
        }

        public void Closed() => End();

        public void Failed(Exception error) => End();

        private void End()
        {
            if (_ended)
            {
                return;
            }

            _ended = true;
            offer.IsWatching = false;
            UiIndicator.Hide();
            AudioManager.ResumeBgm();
            steps.AfterClosed?.Invoke(_rewarded);
        }
    }
}
