using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Feature.Stats;
using VS2.GameServices;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The species offered for a video: a watched video takes it (and counts as a watched ad), then its reveal opens
/// in this pop-up's place.
/// </summary>
public sealed partial class UiShopCardAdDetailPopView : UiBasePopView
{
    private const float RefreshInterval = 1f;

    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.ShopCard);
    private PollClock _poll = null!;
    private Game? _game;

    [TemplateRef] public Text TextAmount { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    public ShopCardEntity? Shop { get; private set; }

    public void SetupView(Game game, ShopCardEntity offer)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(offer);
        _game = game;
        Shop = offer;
        TextAmount.Value = ShopWidgets.Copies(offer.Count);
        _ad.RefreshButton(BtnWatchAd, game);
        Listen<EventShopCardBoughtSuccess>(game, e =>
        {
            ShopOpen.Reveal(game, e.Param, false, null);
            Invoke(DestroyView, 0f);
        });
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnWatchAd.OnClick.AddListener(Watch);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            _ad.RefreshButton(BtnWatchAd, _game);
        }
    }

    private void Watch()
    {
        if (_game is not { } game || Shop is not { } offer)
        {
            return;
        }

        // The grant is the game's: it must land even when this pop-up is gone by the time the video ends.
        _ad.Watch(game, new RewardedAdSteps
        {
            Grant = () => game.PostCommand(new CommandShopCardBuy(offer)),
            Rewarded = () =>
            {
                game.PostCommand(new CommandShopCardBuy(offer));
                game.EmitEvent(new EventWatchAdSuccess());
            },
        });
    }
}
