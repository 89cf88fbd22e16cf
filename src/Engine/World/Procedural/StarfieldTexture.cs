/*
 * Paints a sky in two passes that must run in this order. The first overwrites each pixel with
 * nebula colour, in parallel because no two rows share a pixel. The second adds stars on one
 * thread, since AddLight reads a pixel before writing it and the random draws must keep their
 * sequence for a seed to repeat its stars.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>A sky of stars over faint nebulae, wrapped around a sphere like the planet textures.</summary>
public static class StarfieldTexture
{
    public static Texture Generate(int seed, int width = 1024, int starCount = 2600)
    {
        var height = width / 2;
        var texture = new Texture(width, height, name: $"Starfield{seed}");
        var nebula = new Noise3D(seed);
        var tint = new Noise3D(seed + 5);
        var colorA = new Vector3(0.30f, 0.12f, 0.45f);
        var colorB = new Vector3(0.05f, 0.22f, 0.42f);
        // Eight octaves a pixel: rows are shared out over the cores (the noise keeps no state).
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var direction = SphereTexture.Direction(x, y, width, height);
                // The power darkens the gaps between clouds: noise of 0 becomes 0.5, then about
                // 0.11.
                var density = MathF.Pow(Math.Clamp(nebula.Fractal(direction * 2.2f, 5) * 0.5f + 0.5f, 0f, 1f), 3.2f);
                var mix = Math.Clamp(tint.Fractal(direction * 1.5f, 3) + 0.5f, 0f, 1f);
                var glow = Vector3.Lerp(colorA, colorB, mix) * density * 0.9f + new Vector3(0.008f, 0.01f, 0.025f);
                texture.SetPixel(x, y, new Color(glow.X, glow.Y, glow.Z));
            }
        });

        var random = new SeededRandom(seed + 1);
        for (var i = 0; i < starCount; i++)
        {
            var (x, y) = SphereTexture.Pixel(random.OnUnitSphere(), width, height);
            // The sixth power makes bright stars rare: a draw of 0.5 gives about 0.16, and only
            // draws above about 0.88 pass the halo threshold.
            var brightness = MathF.Pow(random.NextFloat(), 6f) * 0.85f + 0.15f;
            var warmth = random.NextFloat();
            var star = new Vector3(0.8f + 0.2f * warmth, 0.85f, 1f - 0.25f * warmth) * brightness;
            AddLight(texture, x, y, star);
            if (brightness > 0.55f)
            {
                var halo = star * 0.3f;
                // Columns wrap because the first and last meet on the sphere; rows stop at the
                // poles, where that halo share lands on the star itself.
                AddLight(texture, (x + 1) % width, y, halo);
                AddLight(texture, (x + width - 1) % width, y, halo);
                AddLight(texture, x, Math.Min(height - 1, y + 1), halo);
                AddLight(texture, x, Math.Max(0, y - 1), halo);
            }
        }

        return texture;
    }

    private static void AddLight(Texture texture, int x, int y, Vector3 light)
    {
        var color = texture.GetPixel(x, y);
        texture.SetPixel(x, y, new Color(Math.Min(1f, color.R + light.X), Math.Min(1f, color.G + light.Y), Math.Min(1f, color.B + light.Z)));
    }
}
