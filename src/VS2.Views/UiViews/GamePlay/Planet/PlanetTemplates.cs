/*
 * Registers the planet views' templates, so the gallery's pages and drawings can be made by name.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>The templates of the constellation gallery and the planet detail.</summary>
public static class PlanetTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiConstellationGalleryPage>();
        // UiConstellationGalleryPage looks its drawing up by the name in the constellation's row
        // and stays empty without it.
        ViewTemplates.Register(UiConstellationView.TemplateInDev, UiConstellationView.BuildInDev);
        ViewTemplates.Register<UiPlanetNotCreateTips>();
        ViewTemplates.Register<UiPlanetDetailPopView>();
        ViewTemplates.Register<UiPlanetListCellView>();
        ViewTemplates.Register<UiPlanetScreenShotView>();
    }
}
