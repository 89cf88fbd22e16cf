using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Sprites;

namespace Engine.Ui.Style;

/// <summary>
/// The shared shapes, drawn once into small white textures and tinted by the images that use them: rounded panels
/// and buttons (nine-sliced), outlined frames, pills, circles and a soft glow.
/// </summary>
public static class UiShapes
{
    private const int Size = 96;

    private static Sprite? _rounded;
    private static Sprite? _outline;
    private static Sprite? _pill;
    private static Sprite? _circle;
    private static Sprite? _glow;
    private static Sprite? _verticalFade;

    /// <summary>A rounded rectangle, nine-sliced at its corners.</summary>
    public static Sprite RoundedRect => _rounded ??= Sliced("ui_rounded", (x, y) => RoundedCoverage(x, y, Size, Size, 28f), 32f);

    /// <summary>The frame of a rounded rectangle, 4 pixels wide.</summary>
    public static Sprite RoundedOutline => _outline ??= Sliced("ui_outline", (x, y) =>
        MathF.Max(0f, RoundedCoverage(x, y, Size, Size, 28f) - RoundedCoverage(x - 4f, y - 4f, Size - 8, Size - 8, 24f)), 32f);

    /// <summary>A rectangle with fully round ends.</summary>
    public static Sprite Pill => _pill ??= Sliced("ui_pill", (x, y) => RoundedCoverage(x, y, Size, Size, Size * 0.5f), Size * 0.5f - 1f);

    public static Sprite Circle => _circle ??= Plain("ui_circle", (x, y) => RoundedCoverage(x, y, Size, Size, Size * 0.5f));

    /// <summary>A round glow fading out from the middle.</summary>
    public static Sprite Glow => _glow ??= Plain("ui_glow", (x, y) =>
    {
        var distance = Vector2.Distance(new Vector2(x, y), new Vector2(Size * 0.5f)) / (Size * 0.5f);
        var fade = Math.Clamp(1f - distance, 0f, 1f);
        return fade * fade;
    });

    /// <summary>Opaque at the bottom, clear at the top: shades and sky gradients.</summary>
    public static Sprite VerticalFade => _verticalFade ??= Plain("ui_fade", (_, y) => 1f - y / (Size - 1f));

    private static Sprite Sliced(string name, Func<float, float, float> coverage, float border) =>
        new(Draw(name, coverage), border: new Vector4(border));

    private static Sprite Plain(string name, Func<float, float, float> coverage) => new(Draw(name, coverage));

    private static Texture Draw(string name, Func<float, float, float> coverage)
    {
        var texture = new Texture(Size, Size, name: name);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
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
