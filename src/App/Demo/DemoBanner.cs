/*
 * Computes an 800 by 400 style picture pixel by pixel and returns it as the bytes of a 24-bit
 * bitmap file. Bitmap writes the header fields, scatters the stars and then asks Pixel for the
 * colour at each position. Pixel layers sky, star, planet and ring in that order, later layers
 * replacing earlier ones, and ToByte converts the result.
 */
using System.Buffers.Binary;

namespace Voidmarch.App.Demo;

/// <summary>A banner drawn in code, written as an uncompressed bitmap: a dusk sky, a ringed planet and stars.</summary>
internal static class DemoBanner
{
    public static byte[] Bitmap(int width, int height)
    {
        const int header = 54;
        // No padding is added, and the format wants rows in multiples of four bytes, so width must
        // be a multiple of 4: 800 gives 2400 bytes.
        var row = width * 3;
        var bytes = new byte[header + row * height];
        bytes[0] = (byte)'B';
        bytes[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10), header);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(18), width);
        // A positive height declares the rows as stored from the bottom up, which the loop below
        // relies on.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(28), 24);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(34), row * height);
        // The fixed seed gives the same sky on each run; the set merges repeated positions, so
        // there are at most 160 stars.
        var random = new Random(5);
        var stars = new HashSet<int>();
        for (var i = 0; i < 160; i++)
        {
            stars.Add(random.Next(width * height));
        }

        // Rows run from the bottom up.
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = Pixel(x, y, width, height, stars.Contains(y * width + x));
                var at = header + y * row + x * 3;
                (bytes[at], bytes[at + 1], bytes[at + 2]) = (b, g, r);
            }
        }

        return bytes;
    }

    private static (byte R, byte G, byte B) Pixel(int x, int y, int width, int height, bool star)
    {
        var up = y / (float)height;
        var r = 0.05f + 0.35f * (1f - up) * (1f - up);
        var g = 0.04f + 0.12f * (1f - up);
        var b = 0.16f + 0.22f * up;
        if (star)
        {
            (r, g, b) = (0.95f, 0.95f, 1f);
        }

        var dx = x - width * 0.68f;
        var dy = y - height * 0.5f;
        // Zero on an ellipse with half-axes 0.3 of the width and 0.1 of the height: 240 and 40
        // pixels at 800 by 400.
        var ring = MathF.Abs(dx * dx / (width * width * 0.09f) + dy * dy * 9f / (height * height * 0.09f) - 1f);
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        var planet = height * 0.3f;
        // y grows upwards, so this is the lower half, where the ring passes before the planet.
        var inFront = dy < 0;
        if (distance < planet)
        {
            // Falls from left to right: with a radius of 120, the left edge gets 1.1, clamped to
            // 1, and the right edge about 0.19.
            var light = Math.Clamp(1.1f - (dx + dy * 0.6f + planet) / (planet * 2.2f), 0.15f, 1f);
            var bands = 0.5f + 0.5f * MathF.Sin(dy * 0.09f + dx * 0.01f);
            (r, g, b) = ((0.85f + 0.1f * bands) * light, (0.55f + 0.15f * bands) * light, (0.3f + 0.1f * bands) * light);
        }

        if (ring < 0.12f && (inFront || distance >= planet))
        {
            (r, g, b) = (0.95f, 0.85f, 0.65f);
        }

        return (ToByte(r), ToByte(g), ToByte(b));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)(channel * 255f), 0, 255);
}
