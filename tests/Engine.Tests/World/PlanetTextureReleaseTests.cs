using Engine.Hosting;
using Engine.Scene;
using Engine.Tests.Rendering;
using Engine.World;
using Engine.World.Procedural;

namespace Engine.Tests.World;

/// <summary>Browsing many planets keeps GPU memory bounded, and no texture a planet still wears leaves the GPU.</summary>
public sealed class PlanetTextureReleaseTests : IDisposable
{
    private const int KeptSets = 12;

    // A plain style is a surface and a cloud layer: no glow, rings or moons.
    private const int TexturesPerSet = 2;

    // The atmosphere's halo, one texture for every planet.
    private const int Shared = 1;

    private readonly RecordingGpu _gpu = new();
    private readonly HeadlessHost _host;

    public PlanetTextureReleaseTests()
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

        Assert.Empty(_gpu.DrawnAfterRelease);
        Assert.InRange(_gpu.PeakCount, TexturesPerSet, (KeptSets + shownAtOnce) * TexturesPerSet + Shared);
        Assert.InRange(_gpu.Count, 0, KeptSets * TexturesPerSet + Shared);
    }
}
