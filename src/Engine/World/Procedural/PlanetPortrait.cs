using System.Numerics;
using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>
/// Paints a planet model as it stands at time zero, seen head-on from the front, into a square picture with a clear
/// background: surface, glow, clouds, rings and moons from the same textures the model wears and with the same
/// shading, so an icon made from a style looks like the planet the world shows.
/// </summary>
public static class PlanetPortrait
{
    /// <param name="radius">The planet's radius in pixels; it sits in the middle of the picture.</param>
    /// <param name="samples">Samples a pixel takes across and down, for smooth edges.</param>
    public static Texture Render(PlanetStyle style, PlanetTextureSet textures, int size, float radius, in WorldLighting lighting, int samples = 3)
    {
        var picture = new Texture(size, size, name: $"PlanetPortrait{style.Seed}");
        var inverseTilt = Quaternion.Inverse(PlanetGeometry.Tilt(style));
        var ringNormal = Vector3.Transform(Vector3.UnitY, PlanetGeometry.Tilt(style));
        var moons = new Vector3[style.Moons.Count];
        for (var i = 0; i < moons.Length; i++)
        {
            moons[i] = PlanetGeometry.MoonOffset(style, style.Moons[i], 0f);
        }

        var scene = new Scene(style, textures, lighting, inverseTilt, ringNormal, moons);
        var layers = new Layer[2 + moons.Length];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var j = 0; j < samples; j++)
                {
                    for (var i = 0; i < samples; i++)
                    {
                        // Planet radii, y up, origin at the picture's centre.
                        var p = new Vector2((x + (i + 0.5f) / samples - size / 2f) / radius, (size / 2f - y - (j + 0.5f) / samples) / radius);
                        sum += scene.Sample(p, layers);
                    }
                }

                var pixel = sum / (samples * samples);
                picture.SetPixel(x, y, pixel.W > 0f ? new Color(pixel.X / pixel.W, pixel.Y / pixel.W, pixel.Z / pixel.W, pixel.W) : Color.Clear);
            }
        }

        return picture;
    }

    /// <summary>A colour met along a view ray at depth Z (toward the viewer is negative).</summary>
    private readonly record struct Layer(float Z, Vector4 Premultiplied);

    private sealed class Scene(PlanetStyle style, PlanetTextureSet textures, WorldLighting lighting, Quaternion inverseTilt, Vector3 ringNormal, Vector3[] moons)
    {
        private static readonly Vector3 TowardViewer = -Vector3.UnitZ;

        /// <summary>The premultiplied colour along the ray through <paramref name="p"/>, layers blended far to near.</summary>
        public Vector4 Sample(Vector2 p, Layer[] layers)
        {
            var count = 0;
            var d2 = p.LengthSquared();
            if (d2 < 1f)
            {
                var normal = new Vector3(p.X, p.Y, -MathF.Sqrt(1f - d2));
                layers[count++] = new Layer(normal.Z, Opaque(Planet(normal)));
            }

            if (textures.Rings is not null && MathF.Abs(ringNormal.Z) > 1e-4f)
            {
                // The ray runs along +z from the viewer: meet the ring plane through the centre.
                var z = -(ringNormal.X * p.X + ringNormal.Y * p.Y) / ringNormal.Z;
                var local = Vector3.Transform(new Vector3(p.X, p.Y, z), inverseTilt);
                var u = (new Vector2(local.X, local.Z).Length() - style.RingInner) / (style.RingOuter - style.RingInner);
                if (u is >= 0f and <= 1f)
                {
                    var ring = Bilinear(textures.Rings, u, 0.5f, wrap: false);
                    layers[count++] = new Layer(z, new Vector4(ring.R * ring.A, ring.G * ring.A, ring.B * ring.A, ring.A));
                }
            }

            for (var i = 0; i < moons.Length; i++)
            {
                var size = style.Moons[i].Size;
                var offset = p - new Vector2(moons[i].X, moons[i].Y);
                var m2 = offset.LengthSquared();
                if (m2 < size * size)
                {
                    var normal = new Vector3(offset.X, offset.Y, -MathF.Sqrt(size * size - m2)) / size;
                    var albedo = Surface(textures.Moons[i], normal);
                    layers[count++] = new Layer(moons[i].Z + normal.Z * size, Opaque(Lit(albedo, normal, Color.Clear)));
                }
            }

            // Far to near; a handful of layers at most.
            for (var i = 1; i < count; i++)
            {
                for (var k = i; k > 0 && layers[k - 1].Z < layers[k].Z; k--)
                {
                    (layers[k - 1], layers[k]) = (layers[k], layers[k - 1]);
                }
            }

            var result = Vector4.Zero;
            for (var i = 0; i < count; i++)
            {
                var layer = layers[i].Premultiplied;
                result = layer + result * (1f - layer.W);
            }

            return result;
        }

        private Vector3 Planet(Vector3 normal)
        {
            var local = Vector3.Transform(normal, inverseTilt);
            var colour = Lit(Surface(textures.Surface, local), normal, style.AtmosphereColor);
            if (textures.Glow is not null)
            {
                var glow = Surface(textures.Glow, local);
                colour += new Vector3(glow.R, glow.G, glow.B);
            }

            if (textures.Clouds is not null)
            {
                var cloud = Surface(textures.Clouds, local);
                colour = Vector3.Lerp(colour, Lit(cloud with { A = 1f }, normal, Color.Clear), cloud.A);
            }

            return Vector3.Min(colour, Vector3.One);
        }

        /// <summary>The lit shading of the world's renderer: soft terminator, ambient fill, a faint highlight and the rim.</summary>
        private Vector3 Lit(Color albedo, Vector3 normal, Color rimColor)
        {
            var sun = Vector3.Normalize(lighting.SunDirection);
            var ndl = Vector3.Dot(normal, sun);
            var diffuse = SmoothStep(-0.15f, 0.7f, ndl);
            var rim = MathF.Pow(1f - MathF.Max(Vector3.Dot(normal, TowardViewer), 0f), 2.5f) * rimColor.A * Math.Clamp(ndl + 0.5f, 0f, 1f);
            var highlight = MathF.Pow(MathF.Max(Vector3.Dot(normal, Vector3.Normalize(sun + TowardViewer)), 0f), 48f) * 0.22f * diffuse;
            var sunColor = new Vector3(lighting.SunColor.R, lighting.SunColor.G, lighting.SunColor.B);
            var ambient = new Vector3(lighting.Ambient.R, lighting.Ambient.G, lighting.Ambient.B);
            return new Vector3(albedo.R, albedo.G, albedo.B) * (ambient + sunColor * diffuse) + new Vector3(rimColor.R, rimColor.G, rimColor.B) * rim + sunColor * highlight;
        }

        private static Vector4 Opaque(Vector3 colour) => new(colour, 1f);

        /// <summary>The texel a sphere shows in a direction, wrapped as the sphere mesh wraps its texture.</summary>
        private static Color Surface(Texture texture, Vector3 direction)
        {
            var phi = MathF.Atan2(direction.Z, direction.X);
            if (phi < 0f)
            {
                phi += MathF.Tau;
            }

            var theta = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f));
            return Bilinear(texture, phi / MathF.Tau, theta / MathF.PI, wrap: true);
        }

        private static Color Bilinear(Texture texture, float u, float v, bool wrap)
        {
            var x = u * texture.Width - 0.5f;
            var y = Math.Clamp(v * texture.Height - 0.5f, 0f, texture.Height - 1f);
            var x0 = (int)MathF.Floor(x);
            var y0 = (int)MathF.Floor(y);
            var fx = x - x0;
            var fy = y - y0;
            var y1 = Math.Min(y0 + 1, texture.Height - 1);
            int Column(int column) => wrap ? (column % texture.Width + texture.Width) % texture.Width : Math.Clamp(column, 0, texture.Width - 1);
            var top = Color.Lerp(texture.GetPixel(Column(x0), y0), texture.GetPixel(Column(x0 + 1), y0), fx);
            var bottom = Color.Lerp(texture.GetPixel(Column(x0), y1), texture.GetPixel(Column(x0 + 1), y1), fx);
            return Color.Lerp(top, bottom, fy);
        }

        private static float SmoothStep(float edge0, float edge1, float x)
        {
            var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
            return t * t * (3f - 2f * t);
        }
    }
}
