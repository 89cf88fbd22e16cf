using System.Globalization;
using Engine.Scenes;
using Voidmarch.App.Gallery;
using ZanKit.Services.Localization;

namespace ScreenTour.Stops;

/// <summary>
/// The widget gallery, switched to the tour's language with its own language menu: at the top, scrolled to the end by
/// the wheel with its pages turned by the wheel too, and with a pop-up open.
/// </summary>
internal sealed class GalleryStops : ITourStops
{
    public TourStage Stage => TourStage.Developer;

    public void Add(Tour tour)
    {
        tour.Run("open the gallery", () => SceneManager.LoadScene(GalleryScene.Name))
            .Tap("Language")
            .Tap("Dropdown List/Option " + MenuIndex(tour.Language).ToString(CultureInfo.InvariantCulture))
            .Wait(10)
            .Capture("gallery")
            .Wheel("Sections", -40f)
            .Wheel("Section pages/Viewport", -1f)
            .Wait(30)
            .Capture("gallery-lower")
            .Tap("open_confirm")
            .Wait(30)
            .Capture("gallery-popup");
    }

    // The gallery's menu lists English, Russian and Chinese; other languages see it in English.
    private static int MenuIndex(SystemLanguage language) => language switch
    {
        SystemLanguage.Russian => 1,
        SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => 2,
        _ => 0,
    };
}
