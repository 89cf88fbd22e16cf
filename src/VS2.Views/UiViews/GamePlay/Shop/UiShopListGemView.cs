/*
 * Builds and drives the gems page. BuildTemplate stacks the starter pack banner, the gem title
 * with its free gems button, the list of packs and the Discord row. SetupView stores the game
 * first, sets up the banner, gives the list its cell delegate and then loads the packs that
 * LoadData filters from the game's store items. The page has no sections to scroll to, so
 * SectionOf returns null and GoModuleByType does nothing.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.FreeGems;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The gems page: the starter pack while it can be bought, the gem packs the store sells with the way to free gems, and the Discord row.</summary>
public sealed partial class UiShopListGemView : UiShopPageView, IViewTemplate<UiShopListGemView>
{
    /// <summary>
    /// Refilled in place on each load. LvGems is given this same list, so change it only together
    /// with a call to LvGems.LoadData.
    /// </summary>
    private readonly List<SDShop> _gems = [];

    [TemplateRef] public UiIAPBeginPackBanner BannerBeginPack { get; set; } = null!;

    [TemplateRef] public ZanUiListView LvGems { get; set; } = null!;

    [TemplateRef] public Button BtnFreeGems { get; set; } = null!;

    [TemplateRef] public UiFreeGemsSocialCell SocialDiscordCell { get; set; } = null!;

    protected override SDShop.EType NoSection => SDShop.EType.GEM;

    /// <summary>
    /// Sets both the button's width and the space kept free in the title, so the two stay in step.
    /// </summary>
    private const float FreeGemsWidth = 300f;
    private const float PageWidth = 1008f;

    public static UiShopListGemView BuildTemplate()
    {
        var (view, scroll, content) = ShopWidgets.Page<UiShopListGemView>(nameof(UiShopListGemView));
        view.ScrollRect = scroll;
        view.BannerBeginPack = UiIAPBeginPackBanner.Build(content);
        var (title, text) = ShopWidgets.SectionTitle(content, "TitleGem", "TEXT_TITLE_SHOP_GEM");
        // The title ends one spacing before the button: with a width of 300, its right edge is
        // pulled in by 300 plus UiMetrics.Spacing.
        text.RectTransform.OffsetMax = new Vector2(-FreeGemsWidth - UiMetrics.Spacing, 0);
        var free = UiBuilder.Button(UiBuilder.Box(title.SceneObject, "BtnFreeGems", Anchor.MiddleRight, Vector2.Zero, new Vector2(FreeGemsWidth, ShopWidgets.SectionTitleHeight)), "", ButtonStyle.Secondary);
        free.Label.FontSize = UiMetrics.CaptionSize;
        L10NText.Bind(free.Label, "TEXT_FREE_GEMS");
        view.BtnFreeGems = free.Button;
        view.LvGems = ShopWidgets.List(content, "LvGems", UiShopGemListCellView.BuildTemplate().SceneObject);
        view.SocialDiscordCell = UiFreeGemsSocialCell.Build(content, "SocialDiscordCell", Anchor.UpperCenter, Vector2.Zero, PageWidth);
        return view;
    }

    public void SetupView(Game game)
    {
        // Must precede LoadData, which reads Game as non-null.
        SetupPage(game);
        BannerBeginPack.SetupView(game);
        // Set before LoadData so that the list can already make cells when the rows arrive.
        LvGems.DelegateGetCell = (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiShopGemListCellView>();
            cell.SetupView(game, (SDShop)item!);
            return cell.SceneObject;
        };
        LoadData();
        // In Game.ESocial the name means the Game type, not the page's property, so no instance is
        // involved.
        SocialDiscordCell.SetupView(game, Game.ESocial.Discord);
    }

    /// <summary>
    /// Can be called again to rebuild the list, but only after SetupView has stored the game.
    /// </summary>
    public void LoadData()
    {
        _gems.Clear();
        foreach (var row in Game!.ShopIapItems)
        {
            // The row stores its type as text, so it is compared with the enum member's name.
            // Store items of other types are left out of this list.
            if (row.Type == nameof(SDShop.EType.GEM))
            {
                _gems.Add(row);
            }
        }

        LvGems.LoadData(_gems);
    }

    protected override void Awake()
    {
        base.Awake();
        // The listener is attached in Awake, independent of SetupView, so the game is looked up at
        // the time of the tap and a tap without one does nothing.
        BtnFreeGems.OnClick.AddListener(() =>
        {
            if (Game is not null)
            {
                UiFreeGemsPopupView.Popup(Game);
            }
        });
    }

    // The page has no sections: a request only brings the page up.
    public override void GoModuleByType(SDShop.EType type)
    {
    }

    protected override RectTransform? SectionOf(SDShop.EType type) => null;
}
