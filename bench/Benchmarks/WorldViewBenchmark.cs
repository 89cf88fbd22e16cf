using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Motion;
using Engine.World;
using Engine.World.Procedural;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;
using ZanKit.Services.Ads.Simulated;

namespace Benchmarks;

/// <summary>
/// A headless frame of the gameplay screen reached by the real start-up, on a colony whose regions all produce by
/// themselves, so the resource streams run at their particle cap, with the sky and the stars always turning:
/// steady, and with a planet change every second (a browse back and forth, each building a planet model and a
/// transition). Each runs with the interface off too, to tell the world's share.
/// </summary>
[MemoryDiagnoser]
public class WorldViewBenchmark
{
    private const int FramesPerChange = 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("world-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private Game _game = null!;
    private int _frame;

    /// <summary>Whether the interface is on; off, the frame is the world's and the game's alone.</summary>
    [Params(true, false)]
    public bool Interface { get; set; }

    /// <summary>Live stream particles once the streams have filled (the cap is 40; some land on the planet early).</summary>
    public int StreamParticles { get; private set; }

    [GlobalSetup]
    public void SetUp()
    {
        (_host, var scene) = GameplayStart.Run(_folder, _adThread);
        _game = scene.Game!;
        var world = scene.WorldController;
        BuildColony();
        _game.EmitEvent(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
        _host.Steps(120);
        world.PlanetAttractResParticle.RefreshParticleAmountByFactory();
        if (StreamBudget(world) < Global.PLANET_ATTRACT_RES_PARTICLE_MAX_AMOUNT - 0.01f)
        {
            throw new InvalidOperationException($"The streams run {StreamBudget(world)} particles, under the cap measured");
        }

        // The sky and the stars turn all the while.
        world.Skybox.Material.FloatTo(Skybox.RotationProperty, 360_000f, 100_000f);
        world.ParticleSpaceBg.ContentTrans.Transform.LocalEulerTo(new System.Numerics.Vector3(0f, 360_000f, 0f), 100_000f);
        scene.UiController.SceneObject.SetActive(Interface);
        _host.Steps(600);
        StreamParticles = 0;
        foreach (var stream in world.PlanetAttractResParticle.PsData)
        {
            StreamParticles += stream.Ps.ParticleCount;
        }

        var models = new List<ProceduralPlanet>();
        world.TransPlanetParent.GetComponentsInChildren(models);
        _host.StepUntil(() => models.TrueForAll(m => m.HasFullTextures), TimeSpan.FromSeconds(60));
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "World with its streams at the cap and the sky turning, steady")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "World changing planet every second")]
    public void BrowsingFrame()
    {
        var frame = _frame++;
        if (frame % FramesPerChange == 0)
        {
            _game.EmitEvent(frame / FramesPerChange % 2 == 0
                ? new UiDisplayPlanetInfo.EventSwitchPrePlanet()
                : new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
        }

        _host.Step();
    }

    private static float StreamBudget(GoWorldRootController world)
    {
        var budget = 0f;
        foreach (var stream in world.PlanetAttractResParticle.PsData)
        {
            budget += stream.Ps.RateOverTime * stream.Ps.StartLifetime;
        }

        return budget;
    }

    // Every building of the third planet built to a mixed level and every keeper owned: all regions produce by themselves.
    private void BuildColony()
    {
        _game.GetPrestige().Level = 3;
        var buildings = _game.GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            buildings[i].Unlocked = true;
            buildings[i].Level = 10 + (i * 13 % 90);
        }

        foreach (var card in SDCard.All())
        {
            _game.PostCommand(new CommandCardGainNew(card, 3));
        }

        foreach (var region in SDFactory.All())
        {
            _game.ChangeFactoryActiveProgress(region, 1e9);
        }

        _host.Steps(20);
    }
}
