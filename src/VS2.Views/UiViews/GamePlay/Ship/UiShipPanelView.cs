using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>The hangar tab: the frame of the ship list, from the planet where ships open.</summary>
public sealed partial class UiShipPanelView : UiLockedMainTabPanelView
{
    // After a prestige the model settles the new planet's ships first.
    private const float RedrawAfterPrestige = 0.5f;

    private Game? _game;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Listen<EventDidPrestige>(game, _ => Invoke(RefreshDisplay, RedrawAfterPrestige));
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is not null)
        {
            ShowLocked(!_game.IsShipUnlocked, Global.SHIP_SYS_UNLOCK_LV);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshDisplay();
    }
}
