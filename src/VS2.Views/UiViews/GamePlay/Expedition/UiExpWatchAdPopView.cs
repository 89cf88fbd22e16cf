using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>
/// The offer to cut an expedition short by a video. It stays open for a remove-ads owner, who can tap again, and
/// closes after a video's reward or a tester's grant; an expedition already back only closes it. It opens without
/// the pop-up sound.
/// </summary>
public sealed partial class UiExpWatchAdPopView : UiBasePopView
{
    private const float RefreshInterval = 1f;
    private const float CloseAfterReward = 0.1f;

    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.Expedition);
    private PollClock _poll = null!;
    private Game? _game;

    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    [TemplateRef]
    public Button BtnWatchAd { get; set; } = null!;

    public ExpeditionInfo? ExpInfo { get; private set; }

    public void SetupView(Game game, ExpeditionInfo expInfo)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(expInfo);
        _game = game;
        ExpInfo = expInfo;
        RefreshText();
        RefreshAdBtnStatus();
        ListenLanguageChanged();
    }

    public void RefreshAdBtnStatus() => _ad.RefreshButton(BtnWatchAd, _game!);

    public void HandleBtnWatchAd()
    {
        var game = _game!;
        if (!_ad.IsEnabled(game))
        {
            return;
        }

        if (ExpInfo!.CanClaim)
        {
            DestroyView();
            return;
        }

        var path = _ad.Watch(game, new RewardedAdSteps
        {
            Grant = PostCommandExpSpeedup,
            Rewarded = () =>
            {
                PostCommandExpSpeedup();
                if (!IsDestroyed)
                {
                    Invoke(DestroyView, CloseAfterReward);
                }
            },
        });
        if (path == RewardedAdOffer.EPath.Developer)
        {
            DestroyView();
        }
    }

    /// <summary>Cuts the trip short; the model refuses it for an expedition that is already back.</summary>
    public void PostCommandExpSpeedup() => _game!.PostCommand(new CommandExpSpeedup(ExpInfo!));

    protected override void Awake()
    {
        SetOpenCloseSfxEnable(false, true);
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnWatchAd.OnClick.AddListener(HandleBtnWatchAd);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshAdBtnStatus();
        }
    }

    protected override void OnLanguageChanged() => RefreshText();

    private void RefreshText() => TextInfo.Value = Utils.SafeFormat("FORMAT_REDUSE_EXP_TIME_BY_AD".L(), Utils.FormatCd(Global.EXP_AD_ACC_TIME));
}
