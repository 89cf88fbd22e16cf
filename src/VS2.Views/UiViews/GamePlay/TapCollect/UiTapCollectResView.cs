using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Events;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.TapCollect;

/// <summary>
/// The opening of a planet, before the player can buy its first building: a bar towards that building's price
/// that fills as the player taps the planet. Once the price is covered it says so on its own bus.
/// </summary>
public sealed partial class UiTapCollectResView : UiAnimatedView
{
    private readonly UnitList _price = new();
    private Game? _game;
    private BuildingEntity _building = null!;
    private SNU _ownedRes = null!;
    private bool _isHide;

    [TemplateRef] public UiGlowProgressBar ProgressBar { get; set; } = null!;

    [TemplateRef] public Text TextUnlockProgress { get; set; } = null!;

    [TemplateRef] public Image ImgUnlockResIcon { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var first = SDBuilding.FirstBuilding ?? throw new InvalidOperationException("The tables have no first building");
        _game = game;
        _building = game.GetBuilding(first.Key) ?? throw new InvalidOperationException($"The game has no building '{first.Key}'");
        if (SDFactory.Get(1) is { } region && SDR.Get(region.Product) is { } product)
        {
            ImgUnlockResIcon.Sprite = SpriteHelper.SpriteRIcon(product);
        }

        RefreshDisplay();
        Listen<EventWorldRootClicked>(game, _ => HandleWorldRootClicked());
    }

    /// <summary>Shows what is owned against the price and says so once it is covered.</summary>
    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        // The price is asked for each time: the model rewrites it as levels and boosts change.
        _building.GetUpgradePrice(1, true, _price);
        if (_price.Count == 0)
        {
            return;
        }

        var need = _price[0];
        if (_ownedRes?.K != need.K)
        {
            _ownedRes = _game.GetOrCreateItem(need.K);
        }

        var owned = _ownedRes.V;
        TextUnlockProgress.Value = Utils.FormatIntAmount(owned) + "/" + Utils.FormatIntAmount(need.V);
        var progress = need.V > 0 ? owned / need.V : 1;
        ProgressBar.Progress = (float)progress;
        if (progress >= 1)
        {
            EmitEvent(new EventResEnoughUpgradeBuilding());
        }
    }

    protected override void OnPlayAni(EAniName aniName) => _isHide = aniName is EAniName.Hide or EAniName.AniHide;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshDisplay();
    }

    private void HandleWorldRootClicked()
    {
        if (!_isHide)
        {
            RefreshDisplay();
        }
    }

    /// <summary>The first building's price is covered.</summary>
    public sealed class EventResEnoughUpgradeBuilding : ZanEvent;
}
