using VS2.Feature.Context;
using VS2.Views.UiViews.GamePlay.MainTab;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>The planets tab: the frame of the constellation gallery, open from the first planet.</summary>
public sealed partial class UiPlanetPanelView : UiMainTabPanelView
{
    public const string TitleKey = "MAIN_TAB_TITLE_PLANET";

    private Game? _game;

    public Game? Game => _game;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
    }
}
