/*
 * Shows one ship's state and drives its upgrade. SetupView stores the game and ship, subscribes to
 * events and draws everything through RefreshUiDisplay, so it has to run before any other method
 * here. The upgrade button just posts a command; the success event later starts
 * PlayUpgradeAnimation, whose overlay signals when the buff rows animate and when the new values
 * are drawn. While the ship is away, a repeating call rewrites the status until the expedition
 * completes.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>
/// A ship up close: its picture, level and whether it is docked or away, both buffs with the values they reach at
/// the next level, and the upgrade with what it costs against the materials held. An upgrade plays in an overlay
/// above the pop-up: the spent materials fly into the buff that grows, which then shows its new value.
/// </summary>
public sealed partial class UiShipDetailPopView : UiBasePopView
{
    private const int FlightIcons = 5;
    private const float StatusInterval = 1f;

    /// <summary>
    /// One list refilled at each refresh; the cost cells and the check that enables the button both
    /// work from it, so they show the same price.
    /// </summary>
    private readonly UnitList _price = new();
    private Game? _game;

    [TemplateRef]
    public Text TextDesc { get; set; } = null!;

    [TemplateRef]
    public Text TextStatus { get; set; } = null!;

    [TemplateRef]
    public Text TextLv { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public UiShipDetailBuffCell Buff1 { get; set; } = null!;

    [TemplateRef]
    public UiShipDetailBuffCell Buff2 { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView UpgradeCostList { get; set; } = null!;

    [TemplateRef]
    public Button BtnUpgrade { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNormalLv { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupMaxLv { get; set; } = null!;

    public ShipEntity? ShipInfo { get; private set; }

    /// <summary>
    /// Looked up once in SetupView and kept while the pop-up is open.
    /// </summary>
    public ExpeditionInfo? ExpInfo { get; private set; }

    /// <summary>The ship has an expedition.</summary>
    public bool Using { get; private set; }

    /// <summary>The ship is on an expedition that is not back yet.</summary>
    public bool Working { get; private set; }

    public void SetupView(Game game, ShipEntity ship)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(ship);
        _game = game;
        ShipInfo = ship;
        TextTitle!.Value = ship.Sd.Name;
        TextDesc.Value = ship.Sd.Desc;
        ExpInfo = game.DictExpeditions.GetValueOrDefault(ship.Id);
        Using = ExpInfo is not null;
        // An expedition that can already be claimed counts as Using but not Working, which gives
        // the third status, back and waiting.
        Working = Using && !ExpInfo!.CanClaim;
        ImgIcon.Sprite = SpriteHelper.SpriteShipDetail(ship.Sd);
        // Must be set before RefreshUiDisplay, which loads the cost list.
        UpgradeCostList.DelegateGetCell = GetCostCell;
        RefreshUiDisplay();
        Listen<EventShipUpgradeSuccess>(game, _ => PlayUpgradeAnimation());
        Listen<EventExpComplete>(game, e =>
        {
            // Expeditions of other ships raise this event as well.
            if (e.Param.Ship == ShipInfo)
            {
                OnExpeditionComplete();
            }
        });
        ListenLanguageChanged();
        // Opening the detail counts as having seen a new ship; a ship not owned yet keeps its
        // mark.
        if (ship.IsOwned && ship.IsNew)
        {
            game.PostCommand(new CommandShipUnmarkNew(ship));
        }
    }

    public void RefreshUiDisplay()
    {
        var ship = ShipInfo!;
        var buffs = ship.Buffs;
        // A missing buff is passed as null, which hides its row.
        Buff1.SetupView(buffs.Count > 0 ? buffs[0] : null);
        Buff2.SetupView(buffs.Count > 1 ? buffs[1] : null);
        TextLv.Value = Utils.SafeFormat("FORMAT_LV_BRIEF_INFO".L(), ship.Level);
        GoGroupMaxLv.SetActive(ship.IsMaxLv);
        GoGroupNormalLv.SetActive(!ship.IsMaxLv);
        ship.GetUpgradePrice(1, true, _price);
        UpgradeCostList.LoadData(_price);
        BtnUpgrade.Interactable = _game!.HasEnough(_price);
        RefreshExpStatus();
        // This method runs again after an upgrade or a language change; the check keeps a second
        // repeating call from being started.
        if (Working && !IsInvoking(RefreshExpStatus))
        {
            InvokeRepeating(RefreshExpStatus, StatusInterval, StatusInterval);
        }
    }

    /// <summary>Docked, away with the time left, or back and waiting to be unloaded.</summary>
    public void RefreshExpStatus()
    {
        TextStatus.Value = !Using
            ? "SHIP_STATUS_IDLE".L()
            : Working
                ? "SHIP_STATUS_WORKING".L() + " " + Utils.FormatCd(ExpInfo!.ExpProgress.LeftValue)
                : "SHIP_STATUS_COMPLETED".L();
    }

    /// <summary>
    /// Changes nothing on screen itself: the view reacts when EventShipUpgradeSuccess arrives.
    /// </summary>
    public void HandleBtnUpgrade() => _game!.PostCommand(new CommandShipUpgrade(ShipInfo!));

    protected override void Awake()
    {
        base.Awake();
        BtnUpgrade.OnClick.AddListener(HandleBtnUpgrade);
    }

    protected override void OnLanguageChanged()
    {
        // Name and description are otherwise written only in SetupView, so they are renewed here
        // before the rest.
        TextTitle!.Value = ShipInfo!.Sd.Name;
        TextDesc.Value = ShipInfo.Sd.Desc;
        RefreshUiDisplay();
    }

    private void OnExpeditionComplete()
    {
        // Cleared before the status is redrawn, or the text would still show the ship as away.
        Working = false;
        CancelInvoke(RefreshExpStatus);
        RefreshExpStatus();
    }

    // Any ship's upgrade plays it: only this pop-up's ship can be upgraded while it is open.
    private void PlayUpgradeAnimation()
    {
        var overlay = CreateInstance<UiShipUpgradeAniView>();
        Listen<UiShipUpgradeAniView.EventStartBuffAni>(overlay, _ =>
        {
            // Both rows are asked; a row whose value does not grow ignores the call.
            Buff1.PlayUpgradeAni();
            Buff2.PlayUpgradeAni();
        });
        // The redraw is scheduled through Invoke with no delay instead of being called within the
        // overlay's event.
        Listen<UiShipUpgradeAniView.EventRefreshUiValue>(overlay, _ => Invoke(RefreshUiDisplay, 0f));
        // The overlay becomes a sibling of the pop-up, not a child of it.
        overlay.SetParent(SceneObject.Parent);
        overlay.PlaceBurstAt(CentreOf(ImgIcon));

        // IsHighlight still holds the state of the last redraw, before the upgrade, and so tells
        // which buff was about to grow. If both grow the icons fly to the first; if neither does,
        // to the second.
        var target = CentreOf(Buff1.IsHighlight ? Buff1 : Buff2);
        foreach (var cell in UpgradeCostList.CellObjects)
        {
            // Skips inactive cells, cells without a cost and costs whose key has no data row.
            if (cell.ActiveSelf && cell.GetComponent<UiShipUpgradeCostListCellView>() is { Cost: { } cost } costCell && SDR.Get(cost.K) is { } row)
            {
                _game!.EmitEvent(new EventShowFlyingRes(row, CentreOf(costCell.ImgIcon), target, FlightIcons));
            }
        }

        // Blocks another upgrade during the animation; RefreshUiDisplay sets the button again from
        // the new price.
        BtnUpgrade.Interactable = false;
    }

    private static Vector3 CentreOf(Component part)
    {
        var centre = ((RectTransform)part.Transform).WorldRect.Center;
        return new Vector3(centre, 0f);
    }

    /// <summary>
    /// Called by the list for an entry of the price. The entry must be an SNU, and SetupView has to
    /// come before the two refreshes, which draw what it stored.
    /// </summary>
    private SceneObject GetCostCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var cost = cell.GetComponent<UiShipUpgradeCostListCellView>()
            ?? throw new InvalidOperationException($"The cost cell of {nameof(UiShipDetailPopView)} has no {nameof(UiShipUpgradeCostListCellView)}");
        cost.SetupView(_game!, (SNU)item!);
        cost.RefreshIcon();
        cost.RefreshText();
        return cell;
    }
}
