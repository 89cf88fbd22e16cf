/*
 * Builds planets on a headless host and checks the textures they wear, the light their surfaces
 * give off and the still portrait painted from the same style. The texture library is static and
 * outlives a test, so it is cleared before and after each one; a set kept from elsewhere could
 * otherwise let a planet start with full textures. Tests of the live model build a
 * ProceduralPlanet and, where they need its full textures, step the host until these arrive. The
 * glow and framing tests call the generators directly and need no host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;
using Engine.World.Procedural;

namespace Engine.Tests.World;

/// <summary>The planet model's textures, its glow and moons, and its portrait agreeing with it.</summary>
public sealed class PlanetModelTests : IDisposable
{
    private const int Width = 48;

    public PlanetModelTests() => PlanetTextureLibrary.Clear();

    public void Dispose() => PlanetTextureLibrary.Clear();

    [Fact]
    public void A_planet_shows_stand_ins_at_once_and_its_full_textures_once_they_are_made()
    {
        using var host = new HeadlessHost();
        var style = new PlanetStyle { Seed = 4 };
        var planet = new SceneObject("planet").AddComponent<ProceduralPlanet>();

        planet.Build(style, textureWidth: Width);

        // Checked before the host takes a step: Build has returned, the full set is still missing,
        // and the surface already wears a preview.
        Assert.Null(planet.Textures);
        Assert.Equal(PlanetTextureLibrary.PreviewWidth, SurfaceTexture(planet).Width);

        host.StepUntil(() => planet.HasFullTextures, TimeSpan.FromSeconds(30));

        Assert.NotNull(planet.Textures);
        Assert.Equal(Width, SurfaceTexture(planet).Width);
    }

    [Fact]
    public void A_planet_built_again_from_its_style_wears_the_kept_textures_from_the_start()
    {
        using var host = new HeadlessHost();
        var style = new PlanetStyle { Seed = 5 };
        var first = new SceneObject("first").AddComponent<ProceduralPlanet>();
        first.Build(style, textureWidth: Width);
        host.StepUntil(() => first.HasFullTextures, TimeSpan.FromSeconds(30));

        // The first planet has finished, so its set is in the library. No step follows the second
        // Build, which means full textures can only have come from there, and as the same Texture
        // object.
        var second = new SceneObject("second").AddComponent<ProceduralPlanet>();
        second.Build(style, textureWidth: Width);

        Assert.True(second.HasFullTextures);
        Assert.Same(SurfaceTexture(first), SurfaceTexture(second));
    }

    [Theory]
    [InlineData(PlanetSurfaceKind.Molten, 1f, true)]
    [InlineData(PlanetSurfaceKind.Fractured, 1f, true)]
    [InlineData(PlanetSurfaceKind.Crystalline, 1f, true)]
    [InlineData(PlanetSurfaceKind.Terrestrial, 1f, false)]
    [InlineData(PlanetSurfaceKind.Gas, 1f, false)]
    [InlineData(PlanetSurfaceKind.Barren, 1f, false)]
    [InlineData(PlanetSurfaceKind.Frozen, 1f, false)]
    [InlineData(PlanetSurfaceKind.Terrestrial, 0.3f, true)]
    public void Lava_rifts_glints_and_unformed_crust_give_off_light_and_nothing_else_does(PlanetSurfaceKind kind, float formation, bool glows)
    {
        // The glow texture is null when nothing gives off light. Terrestrial appears twice in the
        // rows: dark at formation 1, glowing at 0.3.
        var (surface, glow) = PlanetTextures.SurfaceAndGlow(new PlanetStyle { Seed = 8, Kind = kind, Formation = formation }, 96);

        Assert.Equal(glows, glow is not null);
        if (glow is not null)
        {
            // Light comes from a part of the surface, not from all of it.
            var lit = 0;
            // Four values make a pixel, and the first three are summed. A pixel of 30, 20, 15
            // gives 65 and counts as lit; 20, 20, 20 gives 60 and does not.
            for (var i = 0; i < glow.Pixels.Length; i += 4)
            {
                lit += glow.Pixels[i] + glow.Pixels[i + 1] + glow.Pixels[i + 2] > 60 ? 1 : 0;
            }

            Assert.InRange(lit, 1, surface.Width * surface.Height * 3 / 4);
        }
    }

    [Fact]
    public void The_portrait_paints_a_moon_where_the_model_holds_it_at_time_zero()
    {
        using var host = new HeadlessHost();
        var moon = new MoonStyle { Seed = 3, Color = new Color(0.9f, 0.3f, 0.2f), Size = 0.25f, Distance = 1.6f, Inclination = 40f, Phase = 350f };
        var style = new PlanetStyle { Seed = 6, AxialTilt = 25f, PoleLean = 20f, CloudCover = 0f, Moons = [moon] };
        var planet = new SceneObject("planet").AddComponent<ProceduralPlanet>();
        planet.Build(style, radius: 2f, textureWidth: Width);
        // The planet stands at the origin with radius 2, so halving the moon's position gives it
        // in planet radii. No step has run, which keeps the moon at its time-zero place.
        var centre = planet.SceneObject.FindChild("Moon0")!.Transform.Position / 2f;

        const int size = 128;
        const float radius = 30f;
        var portrait = PlanetPortrait.Render(style, PlanetTextureSet.Generate(style, Width), size, radius, WorldLighting.Default, samples: 1);
        // The planet's centre is at pixel 64, and one planet radius is 30 pixels. Y is subtracted
        // because image rows run downward: a moon at (1.5, 0.5) is read at (109, 49).
        var at = portrait.GetPixel((int)(size / 2f + centre.X * radius), (int)(size / 2f - centre.Y * radius));
        // The point straight across the planet's centre, (19, 79) in that example. It must be
        // empty, so a portrait with both signs flipped would fail.
        var mirrored = portrait.GetPixel((int)(size / 2f - centre.X * radius), (int)(size / 2f + centre.Y * radius));

        // Seen from the front, the moon's centre must lie more than 1.25 radii out, or the sampled
        // pixel might belong to the planet.
        Assert.True(new Vector2(centre.X, centre.Y).Length() > 1f + moon.Size, "the moon should stand clear of the planet");
        Assert.Equal(1f, at.A, 2);
        Assert.True(at.R > at.B, "the moon's own reddish rock should show there");
        Assert.Equal(0f, mirrored.A);
    }

    [Fact]
    public void A_portrait_framed_by_the_extent_keeps_rings_and_moons_inside_the_picture()
    {
        var moons = new[]
        {
            new MoonStyle { Seed = 1, Size = 0.25f, Distance = 1.7f, Inclination = 50f, Phase = 330f },
            new MoonStyle { Seed = 2, Size = 0.18f, Distance = 1.9f, Inclination = -45f, Phase = 200f },
        };
        var style = new PlanetStyle { Seed = 7, HasRings = true, RingOuter = 2f, AxialTilt = -20f, PoleLean = 22f, Moons = moons };
        const int size = 96;

        // Dividing by the extent scales the model so that its furthest reach is 0.49 of 96, about
        // 47 pixels from the centre. An extent of 2 would give a planet radius of 23.52 pixels.
        var portrait = PlanetPortrait.Render(style, PlanetTextureSet.Generate(style, Width), size, size * 0.49f / PlanetGeometry.Extent(style), WorldLighting.Default, samples: 1);

        // One index walks the four edges together. A ring or moon cut off by the frame would leave
        // a pixel there that is not transparent.
        for (var i = 0; i < size; i++)
        {
            Assert.Equal(0f, portrait.GetPixel(i, 0).A);
            Assert.Equal(0f, portrait.GetPixel(i, size - 1).A);
            Assert.Equal(0f, portrait.GetPixel(0, i).A);
            Assert.Equal(0f, portrait.GetPixel(size - 1, i).A);
        }
    }

    /// <summary>
    /// Finds the layer by its child name, so renaming "Surface" in the model breaks these tests
    /// with a null reference.
    /// </summary>
    private static Texture SurfaceTexture(ProceduralPlanet planet) =>
        planet.SceneObject.FindChild("Surface")!.GetComponent<MeshRenderer>()!.Material!.MainTexture!;
}
