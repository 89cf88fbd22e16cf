/*
 * Shows the single offer that is paid for with a video. SetupView fills both the hidden and the
 * revealed face, and RefreshDisplay picks one by HaveBought and brings the video button up to date
 * through the RewardedAdOffer. Update polls RefreshDisplay, since both the purchase and the
 * video's readiness can change while the banner is on screen. Open leads to the detail pop-up,
 * where the offer itself is handled.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The species offered for a video, at the top of the crates page: a hidden species until it is taken, then the
/// species itself. The video button opens the offer while a video can be shown.
/// </summary>
public sealed partial class UiShopFreeCardBanner : ZanView
{
    private const float RefreshInterval = 1f;

    /// <summary>
    /// Tied to the shop card placement; both the button's state and the check in Open go through
    /// this one object.
    /// </summary>
    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.ShopCard);
    private PollClock _poll = null!;

    [TemplateRef] public Text TextAmount { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public SceneObject GoCardIcon { get; set; } = null!;

    [TemplateRef] public SceneObject GroupWatchAd { get; set; } = null!;

    [TemplateRef] public SceneObject GroupOwned { get; set; } = null!;

    [TemplateRef] public UiCardListCellView CardInfo { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    public ShopCardEntity? Info { get; private set; }

    private Game? _game;

    /// <summary>Shows <paramref name="offer"/>; none hides the banner.</summary>
    public void SetupView(Game game, ShopCardEntity? offer)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Info = offer;
        // With no offer, Info is null as well, so RefreshDisplay and Open do nothing until a later
        // call brings one.
        SceneObject.SetActive(offer is not null);
        if (offer is null)
        {
            return;
        }

        TextAmount.Value = ShopWidgets.Copies(offer.Count);
        // The real card is filled in before the offer is taken; it stays unseen because GroupOwned
        // is inactive until then.
        CardInfo.SetupView(game, offer.Card, false);
        ListenLanguageChanged();
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is null || Info is null)
        {
            return;
        }

        var bought = Info.HaveBought;
        _ad.RefreshButton(BtnWatchAd, _game, !bought);
        GroupWatchAd.SetActive(!bought);
        GoCardIcon.SetActive(!bought);
        GroupOwned.SetActive(bought);
        // The species' name would give the hidden card away, so a general text stands in until the
        // offer is bought. Either text depends on the language, which is why a language change
        // calls this method.
        TextDesc.Value = bought ? Info.Card.Sd.Name : "TEXT_RANDOM_CARD".L();
    }

    protected override void OnLanguageChanged() => RefreshDisplay();

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        GetComponent<Button>()?.OnClick.AddListener(Open);
        BtnWatchAd.OnClick.AddListener(Open);
    }

    protected override void Update()
    {
        base.Update();
        // Info is tested first, so the clock does not advance while there is no offer.
        if (Info is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    private void Open()
    {
        // Repeats the tests behind the video button, because the button on the banner's root is
        // not updated by RefreshButton and can be tapped when no video is ready.
        if (_game is { } game && Info is { HaveBought: false } offer && _ad.IsEnabled(game))
        {
            ShopOpen.PopOut<UiShopCardAdDetailPopView>(v => v.SetupView(game, offer));
        }
    }
}
