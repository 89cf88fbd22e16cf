using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The shop tab, from the planet where the shop opens: its own tabs over four pages (crates, supplies, ships,
/// gems). A request for an item type selects its page and brings its section into view; the crates tab carries a
/// mark while a free crate waits. It asks for the starter pack at the planet levels that offer it.
/// </summary>
public sealed partial class UiShopPanelView : UiLockedMainTabPanelView
{
    public const int IndexBox = 0;
    public const int IndexRes = 1;
    public const int IndexShip = 2;
    public const int IndexGem = 3;

    private const float RefreshInterval = 0.2f;

    private PollClock _poll = null!;
    private Game? _game;
    private bool _badgeShown;

    [TemplateRef] public ZanUiTabBarView TabBarView { get; set; } = null!;

    [TemplateRef] public SceneObject GoTabBarShip { get; set; } = null!;

    [TemplateRef] public UiShopListBoxView LvBox { get; set; } = null!;

    [TemplateRef] public UiShopListResView LvRes { get; set; } = null!;

    [TemplateRef] public UiShopListShipView LvShip { get; set; } = null!;

    [TemplateRef] public UiShopListGemView LvGem { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        LvBox.SetupView(game);
        LvRes.SetupView(game);
        LvShip.SetupView(game);
        LvGem.SetupView(game);
        Listen<EventDidPrestige>(game, _ => OfferBeginnerPack(game));
    }

    /// <summary>Selects the page that sells <paramref name="type"/> and brings its section into view; other types change nothing.</summary>
    public void GoModuleByType(SDShop.EType type)
    {
        switch (type)
        {
            case SDShop.EType.GEM:
                Select(IndexGem);
                LvGem.GoModuleByType(type);
                break;
            case SDShop.EType.CARD:
            case SDShop.EType.BOX:
                Select(IndexBox);
                LvBox.GoModuleByType(type);
                break;
            case SDShop.EType.SCI:
                Select(IndexRes);
                LvRes.GoModuleByType(type);
                break;
            case SDShop.EType.SHIP:
                Select(IndexShip);
                LvGem.GoModuleByType(type);
                break;
        }
    }

    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        RefreshBadge();
        ShowLocked(!_game.IsShopUnlocked, Global.SHOP_UNLOCK_LEVEL);
        if (GoTabBarShip.ActiveSelf != _game.IsShipUnlocked)
        {
            GoTabBarShip.SetActive(_game.IsShipUnlocked);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    private void Select(int index)
    {
        var toggles = TabBarView.Toggles;
        if (index < toggles.Length)
        {
            toggles[index].IsOn = true;
        }
    }

    private void RefreshBadge()
    {
        var due = _game!.ShopFreeBoxCanCollect();
        if (due == _badgeShown)
        {
            return;
        }

        _badgeShown = due;
        var tab = TabBarView.Toggles[IndexBox].Transform;
        if (due)
        {
            UiBadge.AddBadgeShopBoxClaim(tab);
        }
        else
        {
            UiBadge.RemoveBadge(tab, true);
        }
    }

    private static void OfferBeginnerPack(Game game)
    {
        if (UiShopBeginnerPackPopView.ShouldAutoPop(game, game.GetPrestige().Level))
        {
            game.EmitEvent(new EventUiPopupBeginnerPackView());
        }
    }
}
