using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The shop tab: the frame of the shop's pages, from the planet where the shop opens.</summary>
public sealed partial class UiShopPanelView : UiLockedMainTabPanelView
{
    private const float RefreshInterval = 0.2f;

    private PollClock _poll = null!;
    private Game? _game;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
    }

    public void RefreshDisplay()
    {
        if (_game is not null)
        {
            ShowLocked(!_game.IsShopUnlocked, Global.SHOP_UNLOCK_LEVEL);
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
}
