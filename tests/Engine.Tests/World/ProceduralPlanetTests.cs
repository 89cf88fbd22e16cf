/*
 * Checks what seeds, styles and builds produce: repeatable pixels, an ocean share that follows the
 * style, triangles that face outward, and planet layers that are replaced on rebuild and stay
 * aligned while they turn. The pixel and mesh tests call static generators and need no scene. The
 * layer tests start a HeadlessHost first, because they build planets as scene objects and step
 * them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;
using Engine.World.Procedural;

namespace Engine.Tests.World;

public sealed class ProceduralPlanetTests
{
    [Fact]
    public void The_same_style_gives_the_same_pixels_and_another_seed_other_ones()
    {
        var style = PlanetStyle.FromSeed(5);

        var first = PlanetTextures.Surface(style, 64).Pixels;

        // The style is made afresh from the seed, so both the style and the painting have to be
        // repeatable.
        Assert.Equal(first, PlanetTextures.Surface(PlanetStyle.FromSeed(5), 64).Pixels);
        Assert.NotEqual(first, PlanetTextures.Surface(PlanetStyle.FromSeed(6), 64).Pixels);
        Assert.Equal(PlanetStyle.FromSeed(9), PlanetStyle.FromSeed(9));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void About_the_ocean_share_of_the_surface_is_water(float oceanLevel)
    {
        // Ice caps are off so that they cannot cover sea and lower the count.
        var style = new PlanetStyle { Seed = 3, OceanLevel = oceanLevel, IceCaps = 0f };
        var texture = PlanetTextures.Surface(style, 128);

        var water = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = texture.GetPixel(x, y);
                // Water is blue that beats green and leads red by more than 0.05. A pixel of (0.1,
                // 0.3, 0.5) counts, a grey (0.5, 0.5, 0.5) does not.
                water += pixel.B > pixel.R + 0.05f && pixel.B > pixel.G ? 1 : 0;
            }
        }

        // Shares are of pixels, not of area, and shores blend; close is enough.
        Assert.InRange(water / (float)(texture.Width * texture.Height), oceanLevel - 0.12f, oceanLevel + 0.12f);
    }

    [Fact]
    public void Sphere_triangles_face_outward_in_the_left_handed_world()
    {
        var mesh = MeshBuilder.Sphere(2f, 16, 8);

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // The sphere is centred on the origin, so the mean of the three corners points
            // outward. The winding is right when the cross product points the same way.
            var normal = Vector3.Cross(b - a, c - a);
            // A triangle with two corners in one place, as can happen at a pole, has no area and
            // no direction to test.
            if (normal.LengthSquared() > 1e-8f)
            {
                Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inward");
            }
        }
    }

    [Fact]
    public void A_built_planet_has_its_layers_and_rebuilding_replaces_them()
    {
        using var host = new HeadlessHost();
        var planet = new SceneObject("planet").AddComponent<ProceduralPlanet>();

        planet.Build(new PlanetStyle { Seed = 2, HasRings = true }, radius: 1.5f, textureWidth: 32);
        // The second style drops both clouds and rings, so any layer left over from the first
        // build shows up below.
        planet.Build(new PlanetStyle { Seed = 2, CloudCover = 0f }, radius: 1.5f, textureWidth: 32);
        host.Step();

        Assert.NotNull(planet.SceneObject.FindChild("Surface"));
        Assert.Null(planet.SceneObject.FindChild("Clouds"));
        Assert.Null(planet.SceneObject.FindChild("Rings"));
        // The surface and one other child remain. Leftovers under any name would raise this count,
        // which the lookups by name could miss.
        Assert.Equal(2, planet.SceneObject.ChildCount);
    }

    [Fact]
    public void The_surface_draws_the_clouds_where_they_stand_as_they_drift()
    {
        using var host = new HeadlessHost();
        var planet = new SceneObject("planet").AddComponent<ProceduralPlanet>();
        // Fast spin and a tilted axis turn the layers well away from their starting pose within
        // the 30 steps.
        planet.Build(new PlanetStyle { Seed = 4, SpinSpeed = 40f, AxialTilt = 25f }, radius: 2f, textureWidth: 32);
        host.Steps(30);

        var surface = planet.SceneObject.FindChild("Surface")!;
        var clouds = planet.SceneObject.FindChild("Clouds")!;
        var surfaceMaterial = surface.GetComponent<MeshRenderer>()!.Material!;
        var cloudMaterial = clouds.GetComponent<MeshRenderer>()!.Material!;
        // Length 1, as 0.36 + 0.64 = 1, so the point lies on the unit sphere in the clouds' own
        // space.
        var onClouds = new Vector3(0.6f, 0.8f, 0f);
        // The point goes from cloud space to the world and on into surface space. FromSphere must
        // then bring it back to where it began, or the surface would draw the clouds out of place.
        var inSurface = Vector3.Transform(clouds.Transform.TransformPoint(onClouds), surface.Transform.WorldToLocal);

        var inLayer = Vector3.Transform(inSurface, surfaceMaterial.Layer!.FromSphere);
        Assert.True(Vector3.Distance(onClouds, inLayer) < 1e-4f, $"{inLayer} is not {onClouds}");
        Assert.Same(cloudMaterial.MainTexture, surfaceMaterial.Layer.Texture);
        // Both materials hold one layer object, so a change to it reaches both.
        Assert.Same(surfaceMaterial.Layer, cloudMaterial.Layer);
    }
}
