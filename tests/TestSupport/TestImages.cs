/*
 * Makes single-colour PNG bytes by filling a pixel buffer and encoding it as a texture.
 */
using Engine.Imaging;
using Engine.Rendering;

namespace TestSupport;

public static class TestImages
{
    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width, int height, byte red = 200, byte green = 80, byte blue = 40)
    {
        // Four bytes a pixel, the last fixed at 255: a 2x3 image takes 24 bytes.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (red, green, blue, 255);
        }

        return PngEncoder.Encode(new Texture(width, height, pixels));
    }
}
