/*
 * Loads the real planet table from the test output folder, registers the world templates and
 * builds planets from them in a headless host. One test creates each named template and looks for
 * its model and surface; the other compares the style of each finished planet with the design made
 * for its row. The texture library is static, so it is cleared before and after each test.
 */
using Engine.Hosting;
using Engine.Ui.Templates;
using Engine.World.Procedural;
using VS2.Infos;
using VS2.Views.World;
using ZanKit.Libs.StaticTable;

namespace VS2.Views.Tests.World;

/// <summary>Every planet template the world view can ask for exists, and a finished planet is the design its icon shows.</summary>
public sealed class WorldTemplatesTests : IDisposable
{
    private static readonly string Planets = Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs", "planets.txt");

    public WorldTemplatesTests()
    {
        PlanetTextureLibrary.Clear();
        SDPlanet.LoadContent(File.ReadAllText(Planets));
        WorldTemplates.Register(PlanetTextureLibrary.PreviewWidth);
    }

    public static TheoryData<string> TemplateNames()
    {
        // xUnit calls this static member before it constructs the test class, so the names come
        // from a separate reading of the file and not from SDPlanet.
        var reader = new ZanTsvReader();
        reader.LoadFile(Planets);
        var names = new TheoryData<string>();
        foreach (var row in reader.GetDicts())
        {
            names.Add(row["template"]);
        }

        // The construction stages get their names from CreatingTemplate, for stages 0 to Count -
        // 1, and are added to the names in the table.
        for (var stage = 0; stage < PlanetConstructionStages.Count; stage++)
        {
            names.Add(WorldTemplates.CreatingTemplate(stage));
        }

        return names;
    }

    public void Dispose() => PlanetTextureLibrary.Clear();

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void EveryTemplateThePlanetTableAndTheStagesNameIsAPlanetModel(string name)
    {
        using var host = new HeadlessHost();

        var planet = TemplateRegistry.CreateInstance<GoPlanet>(name);

        var model = planet.SceneObject.FindChild("Model")!.GetComponent<ProceduralPlanet>();
        Assert.NotNull(model);
        Assert.NotNull(model.SceneObject.FindChild("Surface"));
        Assert.Equal(name, planet.SceneObject.Name);
    }

    [Fact]
    public void EachFinishedPlanetIsBuiltFromTheDesignItsIconIsDrawnFrom()
    {
        using var host = new HeadlessHost();

        foreach (var (row, style) in PlanetDesigns.ForRows(SDPlanet.All()))
        {
            var built = TemplateRegistry.CreateInstance<GoPlanet>(row.Template).SceneObject.FindChild("Model")!.GetComponent<ProceduralPlanet>()!.Style;

            // Moons is emptied on both sides so this compares the other members; the next
            // assertion compares the moons item by item, which a record's generated equality does
            // not do for an ordinary collection.
            Assert.Equal(style with { Moons = [] }, built with { Moons = [] });
            Assert.Equal(style.Moons, built.Moons);
        }
    }
}
