/*
 * Builds a dust texture by scattering soft round specks from a seeded generator, each drawn by
 * Speck with pixels wrapped at the edges. Tile makes one shared texture on first use and hands out
 * that same instance afterwards, so writing to it would show wherever it is used.
 */
using Engine.Randomness;
using Engine.Rendering;

namespace VS2.Views.World;

/// <summary>A seamless tile of faint dust specks: it repeats edge to edge, so a layer of it can drift and wrap without a seam.</summary>
public static class SpaceDustTexture
{
    private static readonly Lazy<Texture> Shared = new(() => Generate(seed: 11));

    public static Texture Tile => Shared.Value;

    public static Texture Generate(int seed, int width = 256, int height = 512, int specks = 90)
    {
        var texture = new Texture(width, height, name: $"SpaceDust{seed}");
        var random = new SeededRandom(seed);
        for (var i = 0; i < specks; i++)
        {
            var cx = random.NextFloat() * width;
            var cy = random.NextFloat() * height;
            // Cubing the draw favours small specks within 0.8 to 3: a draw of 0.5 gives only
            // 1.075.
            var radius = 0.8f + MathF.Pow(random.NextFloat(), 3f) * 2.2f;
            var brightness = 0.25f + 0.5f * random.NextFloat();
            var tint = new Color(0.75f + 0.25f * random.NextFloat(), 0.85f, 1f);
            Speck(texture, cx, cy, radius, tint, brightness);
        }

        return texture;
    }

    // Drawn with wrap-around, so specks on an edge continue on the opposite one.
    private static void Speck(Texture texture, float cx, float cy, float radius, Color tint, float brightness)
    {
        // Two radii are enough, as alpha falls below the 0.01 cutoff at about 1.5.
        var reach = (int)MathF.Ceiling(radius * 2f);
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var x = (int)MathF.Floor(cx) + dx;
                var y = (int)MathF.Floor(cy) + dy;
                // Measured from the pixel's centre and before wrapping, so a speck stays round
                // across an edge.
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - cx, 2f) + MathF.Pow(y + 0.5f - cy, 2f)) / radius;
                var alpha = brightness * MathF.Exp(-distance * distance * 2f);
                if (alpha < 0.01f)
                {
                    continue;
                }

                // The remainder keeps its sign in C#, hence the added width: at width 256, -3
                // becomes 253.
                var px = ((x % texture.Width) + texture.Width) % texture.Width;
                var py = ((y % texture.Height) + texture.Height) % texture.Height;
                var current = texture.GetPixel(px, py);
                // Overlapping specks add up to full alpha, but the later tint replaces the
                // earlier.
                var a = Math.Min(1f, current.A + alpha);
                texture.SetPixel(px, py, new Color(tint.R, tint.G, tint.B, a));
            }
        }
    }
}
