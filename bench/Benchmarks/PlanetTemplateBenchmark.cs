using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Templates;
using Engine.World.Procedural;
using VS2.Infos;
using VS2.Views.World;

namespace Benchmarks;

/// <summary>
/// What the planet templates cost: registering all of them, building a finished planet on the main thread (its
/// stand-in textures included, none kept) and making its full textures, the work a worker thread takes on.
/// </summary>
[MemoryDiagnoser]
public class PlanetTemplateBenchmark
{
    private HeadlessHost _host = null!;
    private PlanetStyle _style = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        SDPlanet.LoadContent(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs", "planets.txt")));
        WorldTemplates.Register();
        _style = PlanetDesigns.ForRows(SDPlanet.All())[2].Style;
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void RegisterAllTemplates() => WorldTemplates.Register();

    [Benchmark]
    public void BuildAFinishedPlanetOnTheMainThread()
    {
        PlanetTextureLibrary.Clear();
        SceneObject.DestroyImmediate(TemplateRegistry.Instantiate(SDPlanet.All()[2].Template!));
    }

    [Benchmark]
    public PlanetTextureSet MakeItsFullTexturesOnAWorker() => PlanetTextureSet.Generate(_style, WorldTemplates.TextureWidth);
}
