/*
 * Shows one bonus and grants it through a video. SetupView stores the game and the award, and must
 * run before the buttons or the poll have any effect. Watching posts a claim command, and the
 * claim's success event, matched to this award, opens the reward-amount pop-up and closes this
 * one. Meanwhile a poll keeps the watch button up to date.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.FlyAd;
using VS2.Feature.Inventory;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.FlyAd;

/// <summary>
/// The pod's bonus offered for a video: its resource and amount, no thanks (the bonus is lost) and watch. Once the
/// bonus is claimed the pop-up closes and the reward-amount pop-up shows it.
/// </summary>
public sealed partial class UiFlyAdPopView : UiBasePopView
{
    private const float Interval = 0.5f;

    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.FlyAd);
    private PollClock _poll = null!;
    private Game? _game;
    /// <summary>
    /// Kept as the very object passed to SetupView, since OnClaimed recognises its own claim by
    /// reference.
    /// </summary>
    private SNU? _award;

    [TemplateRef] public Image ImgRewardIcon { get; set; } = null!;

    [TemplateRef] public Text TextRewardAmount { get; set; } = null!;

    [TemplateRef] public Button BtnGiveUp { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    public SNU? Award => _award;

    public void SetupView(Game game, SNU award)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _award = award ?? throw new ArgumentNullException(nameof(award));
        // A key without a resource row leaves the icon as it was; the amount is still written.
        if (SDR.Get(award.K) is { } row)
        {
            ImgRewardIcon.Sprite = SpriteHelper.SpriteRIcon(row);
        }

        TextRewardAmount.Value = "+" + Utils.FormatIntAmount(award.V);
        _ad.RefreshButton(BtnWatchAd, game);
        Listen<EventClaimFlyAdAwardSuccess>(game, OnClaimed);
    }

    public void OnBtnGiveUp() => DestroyView();

    public void OnBtnWatchAd()
    {
        if (_game is not { } game || _award is not { } award)
        {
            return;
        }

        // Grant only posts the command; the pop-up stays open until OnClaimed hears that the claim
        // succeeded.
        _ad.Watch(game, new RewardedAdSteps { Grant = () => game.PostCommand(new CommandClaimFlyAdAward(award)) });
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        BtnGiveUp.OnClick.AddListener(OnBtnGiveUp);
        BtnWatchAd.OnClick.AddListener(OnBtnWatchAd);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            _ad.RefreshButton(BtnWatchAd, _game);
        }
    }

    // Only this pop-up's bonus closes it; the claim deposited it already.
    private void OnClaimed(EventClaimFlyAdAwardSuccess e)
    {
        // Compared by reference, so another award with the same resource and amount does not close
        // this pop-up.
        if (!ReferenceEquals(e.Param, _award) || IsDestroyed)
        {
            return;
        }

        _game!.EmitEvent(new EventPopupRewardAmountView("POP_TITLE_CLAIM_REWARD".L(), [e.Param]));
        // Queued with no delay rather than called here, so the view is not destroyed inside its
        // own event handler.
        Invoke(DestroyView, 0f);
    }
}
