using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>The planets tab: the constellation gallery, open from the first planet.</summary>
public sealed partial class UiPlanetPanelView : UiMainTabPanelView
{
    public const string TitleKey = "MAIN_TAB_TITLE_PLANET";

    private Game? _game;

    public Game? Game => _game;

    [TemplateRef]
    public UiConstellationGalleryView GalleryView { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        GalleryView.SetupView(game);
        // The second planet is the first prestige: the pages are built again from the first.
        Listen<EventDidPrestige>(game, _ =>
        {
            if (game.GetPrestige().Level == 2)
            {
                GalleryView.ResetPages();
            }
        });
    }
}
