/*
 * Runs the free-gems pop-up: a video offer limited by charges, and rows for the social pages.
 * Popup creates the view, sets it up and puts it on the current scene; SetupView fills the rows
 * and draws the first state. From then on RefreshUi, called by a one-second poll and on a language
 * change, reads the charges and the wait from the game. A watched video posts a command for the
 * gems, and FlyGems only plays their flight to the counter.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.FreeGems;
using VS2.Feature.Ui;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.FreeGems;

/// <summary>
/// Free gems: a video per charge while charges last (they refill one at a time, and the countdown to the next
/// shows once none is left), and the game's pages, each worth gems once when followed.
/// </summary>
public sealed partial class UiFreeGemsPopupView : UiBasePopView
{
    private const float Interval = 1f;

    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.FreeGems);
    private PollClock _poll = null!;
    private Game? _game;

    // What the texts show now, so a refresh writes (and formats) only what changed.
    private int _shownCharges = -1;
    /// <summary>
    /// Both start at -1, which differs from a count of 0 and from the 0 used when there is no
    /// timer, so the first refresh writes its text.
    /// </summary>
    private long _shownWaitSeconds = -1;

    [TemplateRef] public Text TextAdTitle { get; set; } = null!;

    [TemplateRef] public Text TextAdRewardsCount { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupWatchAd { get; set; } = null!;

    [TemplateRef] public Text TextAdCd { get; set; } = null!;

    [TemplateRef] public UiFreeGemsSocialCell CellFacebook { get; set; } = null!;

    [TemplateRef] public UiFreeGemsSocialCell CellTwitter { get; set; } = null!;

    [TemplateRef] public UiFreeGemsSocialCell CellInstagram { get; set; } = null!;

    [TemplateRef] public UiFreeGemsSocialCell CellTapTap { get; set; } = null!;

    [TemplateRef] public UiHudOnPopView UiHudOnPopView { get; set; } = null!;

    /// <summary>Pops the free gems out on the current scene.</summary>
    public static UiFreeGemsPopupView Popup(Game game)
    {
        var view = CreateInstance<UiFreeGemsPopupView>();
        view.SetupView(game);
        // Without a current scene nothing is popped out, yet the caller still gets the view,
        // already set up.
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        CellFacebook.SetupView(game, Game.ESocial.Facebook);
        CellTwitter.SetupView(game, Game.ESocial.Twitter);
        CellInstagram.SetupView(game, Game.ESocial.Instagram);
        CellTapTap.SetupView(game, Game.ESocial.TapTap);
        CellTapTap.SceneObject.SetActive(false);
        // Written once, as the amount per video is a constant and the text holds no translated
        // words.
        TextAdRewardsCount.Value = "+" + Utils.FormatIntAmount(Global.FREE_GEMS_COUNT_BY_AD);
        RefreshUi(game);
        UiHudOnPopView.SetupView(game);
        ListenLanguageChanged();
    }

    public void HandleBtnWatchAd()
    {
        if (_game is not { } game)
        {
            return;
        }

        // The gems fly once the video has closed and the screen shows again, whichever of the two comes first.
        var closed = false;
        // If the reward comes first, Rewarded posts the command and AfterClosed(true) starts the
        // flight. If the close comes first, AfterClosed(false) only sets the flag, and the later
        // Rewarded both posts and flies. The flag is a local, so each watch has its own.
        _ad.Watch(game, new RewardedAdSteps
        {
            Grant = () =>
            {
                game.PostCommand(new CommandFreeGemByAd());
                FlyGems(game);
            },
            Rewarded = () =>
            {
                game.PostCommand(new CommandFreeGemByAd());
                if (closed)
                {
                    FlyGems(game);
                }
            },
            AfterClosed = rewarded =>
            {
                closed = true;
                if (rewarded)
                {
                    FlyGems(game);
                }
            },
            ClickSound = false,
            AskTrackingConsent = false,
        });
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        BtnWatchAd.OnClick.AddListener(HandleBtnWatchAd);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            RefreshUi(_game);
        }
    }

    protected override void OnLanguageChanged()
    {
        // Forgetting the shown values forces the rewrite: with the same charge count, RefreshUi
        // would otherwise skip the title and leave it in the old language.
        _shownCharges = -1;
        _shownWaitSeconds = -1;
        if (_game is not null)
        {
            RefreshUi(_game);
        }
    }

    private void RefreshUi(Game game)
    {
        var charges = game.OwnedFreeAdTimes;
        if (charges != _shownCharges)
        {
            _shownCharges = charges;
            TextAdTitle.Value = Utils.SafeFormat("FORMAT_FREE_GEMS_AD_TITLE".L(), charges, Global.FREE_GEMS_BY_AD_MAX_TIMES);
        }

        _ad.RefreshButton(BtnWatchAd, game, charges > 0);
        // The group and the countdown share one place on the card, so exactly one of them is
        // active.
        GoGroupWatchAd.SetActive(charges > 0);
        TextAdCd.SceneObject.SetActive(charges <= 0);
        var wait = game.FreeGemsAdCd?.LeftValue ?? 0;
        // The cast drops the fraction: waits of 59.9 and 59.2 both give 59, so the second one
        // writes nothing. While charges remain the countdown is hidden and left alone.
        if (charges <= 0 && (long)wait != _shownWaitSeconds)
        {
            _shownWaitSeconds = (long)wait;
            TextAdCd.Value = Utils.FormatCd(wait);
        }
    }

    private void FlyGems(Game game)
    {
        // The video's callbacks can arrive after the pop-up is gone, when there is no button left
        // to fly from. Only the animation is skipped, since the command for the gems is posted
        // separately.
        if (IsDestroyed || SDR.Get("hc") is not { } gems)
        {
            return;
        }

        game.EmitEvent(new EventUiCollectHudResWithPos(gems, new Vector3(UiSpace.ScreenPoint(BtnWatchAd.Transform), 0f), Global.FREE_GEMS_COUNT_BY_AD));
    }
}
