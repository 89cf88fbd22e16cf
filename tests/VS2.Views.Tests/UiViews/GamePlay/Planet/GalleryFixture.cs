using System.Numerics;
using Engine.Ui.Templates;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Planet;

namespace VS2.Views.Tests.UiViews.GamePlay.Planet;

/// <summary>
/// The planet panel headless over charted constellations the test loads (the shipped game charts none), each drawn
/// by a test drawing of three planet nodes joined by two lines; the table is empty again at the end.
/// </summary>
public class GalleryFixture : ViewFixture
{
    public const string Drawing = "UiConstellationView_Test";

    /// <summary>From the page's centre: left, middle, right.</summary>
    public static readonly Vector2[] NodePlaces = [new(-300, -40), new(0, 80), new(300, -40)];

    public GalleryFixture()
    {
        TemplateRegistry.Register(Drawing, () => UiConstellationView.Build(Drawing, NodePlaces, [(0, 1), (1, 2)]).SceneObject);
    }

    /// <summary>Loads <paramref name="count"/> charted constellations before the placeholder.</summary>
    public static void Chart(int count)
    {
        var rows = new List<string> { "id\tkey\tname_key\tsprite_bg\ttemplate", "id\tkey\tstring\tstring\tstring" };
        for (var i = 0; i < count; i++)
        {
            rows.Add($"{i + 2}\tconste_00{i + 2}\tplanet_name_00{i + 2}\tSprites/ConstellationBg/constellation_bg_developing\t{Drawing}");
        }

        SDConstellation.LoadContent(string.Join('\n', rows));
    }

    public UiPlanetPanelView OpenPanel()
    {
        var panel = Create<UiPlanetPanelView>();
        panel.SetupView(Game);
        Step(3);
        return panel;
    }

    protected override void Dispose(bool disposing)
    {
        Chart(0);
        base.Dispose(disposing);
    }
}
