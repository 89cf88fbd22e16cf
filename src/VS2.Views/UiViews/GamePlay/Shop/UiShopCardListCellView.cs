/*
 * Shows one ShopCardEntity as a cell and opens the pop-up that fits it. SetupView keeps the game
 * and the offer, fills the content that stays fixed and calls RefreshDisplay, which derives the
 * visible objects from two flags: whether the offer is for a video and whether it has been bought.
 * Update repeats RefreshDisplay on a poll, so a purchase made in a pop-up shows here without an
 * event. Both buttons lead to OpenDetail.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A species offer of the crates page: the species, how many copies, and its price or its video; once bought it
/// shows so until the offers are rolled again. Any of its buttons opens the offer's detail.
/// </summary>
public sealed partial class UiShopCardListCellView : ZanView
{
    /// <summary>
    /// Sets how long the cell may lag behind a change of the offer, since polling is its only way
    /// to notice one.
    /// </summary>
    private const float RefreshInterval = 1f;

    private PollClock _poll = null!;

    [TemplateRef] public UiCardListCellView CardInfo { get; set; } = null!;

    [TemplateRef] public Text TextAmount { get; set; } = null!;

    [TemplateRef] public SceneObject GoInfo { get; set; } = null!;

    [TemplateRef] public SceneObject GoAd { get; set; } = null!;

    [TemplateRef] public SceneObject GoBought { get; set; } = null!;

    [TemplateRef] public SceneObject GoNotBought { get; set; } = null!;

    [TemplateRef] public SceneObject GoCardNotOwned { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public Image ImgPriceIcon { get; set; } = null!;

    [TemplateRef] public Text TextPriceAmount { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    public Game? Game { get; private set; }

    public ShopCardEntity? Info { get; private set; }

    public void SetupView(Game game, ShopCardEntity offer)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(offer);
        Game = game;
        Info = offer;
        CardInfo.SetupView(game, offer.Card, false);
        TextAmount.Value = ShopWidgets.Copies(offer.Count);
        // An offer for a video skips the price even if it carries a cost, because RefreshDisplay
        // keeps its buy button hidden.
        if (offer.Cost is { } price && !offer.Sd.Is4Ad)
        {
            ShopWidgets.ShowPrice(ImgPriceIcon, TextPriceAmount, price);
        }

        ShopOpen.Promotion(Transform, offer.Sd);
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        // Polling can reach this before SetupView has given the cell an offer.
        if (Info is null)
        {
            return;
        }

        // Three outcomes: bought leaves only GoBought on; unbought for a video turns on GoAd,
        // GoNotBought and BtnWatchAd; unbought for a price turns on GoInfo, GoNotBought and
        // BtnBuy.
        var byAd = Info.Sd.Is4Ad;
        var bought = Info.HaveBought;
        GoInfo.SetActive(!byAd && !bought);
        GoAd.SetActive(byAd && !bought);
        GoBought.SetActive(bought);
        GoNotBought.SetActive(!bought);
        BtnBuy.SceneObject.SetActive(!bought && !byAd);
        BtnWatchAd.SceneObject.SetActive(!bought && byAd);
        // A card level of zero or below counts as not owned; the mark appears only on unbought
        // offers with a price.
        GoCardNotOwned.SetActive(Info.Card.Level <= 0 && !byAd && !bought);
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnBuy.OnClick.AddListener(OpenDetail);
        BtnWatchAd.OnClick.AddListener(OpenDetail);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    private void OpenDetail()
    {
        // Checks HaveBought again at the tap, because the buttons can stay visible until the next
        // poll after a purchase.
        if (Game is not { } game || Info is not { } offer || offer.HaveBought)
        {
            return;
        }

        if (offer.Sd.Is4Ad)
        {
            ShopOpen.PopOut<UiShopCardAdDetailPopView>(v => v.SetupView(game, offer));
        }
        else
        {
            ShopOpen.PopOut<UiShopCardDetailPopView>(v => v.SetupView(game, offer));
        }
    }
}
