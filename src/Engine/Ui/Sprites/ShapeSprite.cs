using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui.Sprites;

/// <summary>
/// Shapes drawn in code into small white textures, tinted by the images that use them: rounded rectangles and
/// their frames (nine-sliced), discs, soft glows and fades. A look picks their sizes and radii.
/// </summary>
public static class ShapeSprite
{
    /// <summary>A rounded rectangle of <paramref name="size"/> pixels, nine-sliced by <paramref name="slice"/> at its corners.</summary>
    public static Sprite RoundedRect(string name, int size, float radius, float slice) =>
        new(Draw(name, size, (x, y) => RoundedCoverage(x, y, size, size, radius)), border: new Vector4(slice));

    /// <summary>The frame of a rounded rectangle, <paramref name="width"/> pixels wide.</summary>
    public static Sprite RoundedOutline(string name, int size, float radius, float width, float slice) =>
        new(Draw(name, size, (x, y) =>
            MathF.Max(0f, RoundedCoverage(x, y, size, size, radius) - RoundedCoverage(x - width, y - width, size - 2 * width, size - 2 * width, radius - width))),
            border: new Vector4(slice));

    /// <summary>A filled circle, not sliced.</summary>
    public static Sprite Disc(string name, int size) =>
        new(Draw(name, size, (x, y) => RoundedCoverage(x, y, size, size, size * 0.5f)));

    /// <summary>A round glow fading out from the middle.</summary>
    public static Sprite RadialGlow(string name, int size) => new(Draw(name, size, (x, y) =>
    {
        var distance = Vector2.Distance(new Vector2(x, y), new Vector2(size * 0.5f)) / (size * 0.5f);
        var fade = Math.Clamp(1f - distance, 0f, 1f);
        return fade * fade;
    }));

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static Sprite VerticalFade(string name, int size) => new(Draw(name, size, (_, y) => 1f - y / (size - 1f)));

    private static Texture Draw(string name, int size, Func<float, float, float> coverage)
    {
        var texture = new Texture(size, size, name: name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f)));
            }
        }

        return texture;
    }

    // How much of the pixel at (x, y) lies inside a rounded rectangle of the given size: an antialiased edge.
    private static float RoundedCoverage(float x, float y, float width, float height, float radius)
    {
        if (x < 0f || y < 0f || x > width || y > height)
        {
            return 0f;
        }

        var cornerX = Math.Clamp(x, radius, width - radius);
        var cornerY = Math.Clamp(y, radius, height - radius);
        var distance = Vector2.Distance(new Vector2(x, y), new Vector2(cornerX, cornerY));
        return Math.Clamp(radius - distance + 0.5f, 0f, 1f);
    }
}
