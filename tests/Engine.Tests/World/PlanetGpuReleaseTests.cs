using Engine.Hosting;
using Engine.Scene;
using Engine.Tests.Rendering;
using Engine.World;
using Engine.World.Procedural;

namespace Engine.Tests.World;

/// <summary>Browsing many planets keeps GPU memory bounded, and nothing a planet still wears leaves the GPU.</summary>
public sealed class PlanetGpuReleaseTests : IDisposable
{
    private const int KeptSets = 12;

    // A plain style is a surface and a cloud layer: no glow, rings or moons.
    private const int TexturesPerSet = 2;

    // The atmosphere's halo, one texture for every planet.
    private const int Shared = 1;

    // The planet's sphere and the moons' smaller one, kept for every planet.
    private const int SharedMeshes = 2;

    private readonly RecordingGpu _gpu = new();
    private readonly HeadlessHost _host;

    public PlanetGpuReleaseTests()
    {
        PlanetTextureLibrary.Clear();
        _host = new HeadlessHost(world: _gpu);
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        _host.Dispose();
        PlanetTextureLibrary.Clear();
    }

    [Theory]
    [InlineData(1)]
    // More on screen than the library keeps: sets it drops are still worn.
    [InlineData(14)]
    public void Browsing_forty_planets_keeps_only_the_kept_and_the_shown_sets_on_the_GPU(int shownAtOnce)
    {
        for (var first = 0; first < 40; first += shownAtOnce)
        {
            var shown = new ProceduralPlanet[shownAtOnce];
            for (var i = 0; i < shown.Length; i++)
            {
                shown[i] = new SceneObject($"planet{first + i}").AddComponent<ProceduralPlanet>();
                shown[i].Build(new PlanetStyle { Seed = first + i }, textureWidth: 32);
            }

            _host.StepUntil(() => Array.TrueForAll(shown, static planet => planet.HasFullTextures), TimeSpan.FromSeconds(30));
            _host.Step();
            foreach (var planet in shown)
            {
                SceneObject.DestroyImmediate(planet.SceneObject);
            }
        }

        _host.Step();

        Assert.Empty(_gpu.Textures.DrawnAfterRelease);
        Assert.InRange(_gpu.Textures.PeakCount, TexturesPerSet, (KeptSets + shownAtOnce) * TexturesPerSet + Shared);
        Assert.InRange(_gpu.Textures.Count, 0, KeptSets * TexturesPerSet + Shared);
    }

    [Fact]
    public void Browsing_forty_ringed_planets_each_rebuilt_keeps_only_the_shown_ring_on_the_GPU()
    {
        for (var i = 0; i < 40; i++)
        {
            var planet = new SceneObject($"planet{i}").AddComponent<ProceduralPlanet>();
            planet.Build(Ringed(i, ringOuter: 1.8f), textureWidth: 32);
            _host.Step();

            // The next construction stage: the same planet built again, its rings another size.
            planet.Build(Ringed(i, ringOuter: 2.2f), textureWidth: 32);
            _host.Step();
            SceneObject.DestroyImmediate(planet.SceneObject);
        }

        _host.Step();

        Assert.Empty(_gpu.Meshes.DrawnAfterRelease);
        Assert.Equal(SharedMeshes + 1, _gpu.Meshes.PeakCount);
        Assert.Equal(SharedMeshes, _gpu.Meshes.Count);
    }

    // Moons of a new size on every planet.
    private static PlanetStyle Ringed(int seed, float ringOuter) =>
        new() { Seed = seed, HasRings = true, RingOuter = ringOuter, Moons = [new MoonStyle { Seed = seed, Size = 0.1f + 0.005f * seed }] };
}
