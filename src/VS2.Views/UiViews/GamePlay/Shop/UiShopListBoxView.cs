/*
 * Drives the crates page. SetupView stores the game through SetupPage, gives both lists their cell
 * delegates, loads the offers and crates, and listens for a new roll of the species offers. Update
 * only rewrites the countdown; the cells and banners poll their own state. Requests for a section
 * go through SetPending and SectionOf, which knows the crates section alone.
 */
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The crates page: the species offers (one for a video, the others for gems) with the time until they are rolled
/// again, then the free crate and the crates for gems. While the tutorial asks for the free crate, opening the
/// page brings the crates into view.
/// </summary>
public sealed partial class UiShopListBoxView : UiShopPageView
{
    private const float RefreshInterval = 1f;

    private PollClock _poll = null!;

    [TemplateRef] public Text TextShopCardAutoRefreshCd { get; set; } = null!;

    [TemplateRef] public UiShopFreeCardBanner FreeCardBanner { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvSingleCards { get; set; } = null!;

    [TemplateRef] public UiShopFreeBoxBanner FreeBoxBanner { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvBoxes { get; set; } = null!;

    [TemplateRef] public RectTransform BoxSection { get; set; } = null!;

    [TemplateRef] public Button BtnBoxTips { get; set; } = null!;

    /// <summary>
    /// The species offers start at the top of the page, and SectionOf has no target for them.
    /// </summary>
    protected override SDShop.EType NoSection => SDShop.EType.CARD;

    public void SetupView(Game game)
    {
        // Has to come first: LoadCards and ApplyTutorial below read Game as non-null.
        SetupPage(game);
        // The delegates are set before data is loaded, because the list calls them to turn its
        // items into cells. The cast holds as long as LoadCards feeds this list nothing but
        // ShopCardEntity items.
        LvSingleCards.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiShopCardListCellView>();
            cell.SetupView(game, (ShopCardEntity)item!);
            return cell.SceneObject;
        };
        LvBoxes.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiShopBoxListCellView>();
            cell.SetupView(game, (SDShop)item!);
            return cell.SceneObject;
        };
        RefreshCountdown();
        LoadCards();
        FreeBoxBanner.SetupView(game, SDShop.GetFreeBox());
        LvBoxes.LoadData(SDShop.GetItems(SDShop.EType.BOX));
        ApplyTutorial();
        // A new roll replaces only the species offers, so the crates and the free crate are left
        // as they are.
        Listen<EventShopCardsListRefreshed>(game, _ => LoadCards());
    }

    /// <summary>Rebuilds the species offers and the crates.</summary>
    public void LoadData()
    {
        // Public and callable before SetupView, when there is no game to read offers from.
        if (Game is null)
        {
            return;
        }

        LoadCards();
        LvBoxes.LoadData(SDShop.GetItems(SDShop.EType.BOX));
    }

    protected override RectTransform? SectionOf(SDShop.EType type) => type == SDShop.EType.BOX ? BoxSection : null;

    protected override void OnShown()
    {
        RefreshCountdown();
        // Checked on each showing, since the tutorial can reach the free crate step after the page
        // was set up.
        ApplyTutorial();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnBoxTips.OnClick.AddListener(HandleBtnBoxTips);
    }

    protected override void Update()
    {
        base.Update();
        if (Game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshCountdown();
        }
    }

    public static void HandleBtnBoxTips() => UiToast.Show("TEXT_BOX_CONTENT_TIPS".L());

    private void LoadCards()
    {
        var game = Game!;
        var free = game.GetShopFreeCards();
        // The banner has room for one offer, so only the first free one is shown; an empty list
        // passes null, which hides the banner.
        FreeCardBanner.SetupView(game, free.Count > 0 ? free[0] : null);
        LvSingleCards.LoadData(game.GetShopNormalCards());
    }

    private void RefreshCountdown()
    {
        // Without a refresh timer the text keeps its last value.
        if (Game?.ShopCardAutoRefreshCd is { } timer)
        {
            TextShopCardAutoRefreshCd.Value = Utils.SafeFormat("FORMAT_SHOP_CARD_REFRESH".L(), Utils.FormatCd(timer.LeftValue));
        }
    }

    private void ApplyTutorial()
    {
        var game = Game!;
        // Asks for the crates only while the claim step is current, is not the last one and is not
        // yet completed; otherwise a section requested earlier stays untouched.
        if (game.CurTutorial is { Id: SDTutorial.tut_claim_freebox, IsLast: false } && !game.CurTutCompleted)
        {
            SetPending(SDShop.EType.BOX);
        }
    }
}
