using System.Numerics;
using Engine.Rendering;
using Engine.World.Procedural;

namespace ArtGen;

/// <summary>
/// Planet icons: the planet's own model (the style the world builds it from) painted head-on at time zero, with the
/// house outline and the glow of its atmosphere, so a planet in a list is the planet the world shows.
/// </summary>
internal static class PlanetArt
{
    /// <summary>A sun more in front than the world's, so the whole disc reads on the dark interface.</summary>
    private static readonly WorldLighting IconLight = new(Vector3.Normalize(new Vector3(-0.55f, 0.55f, -0.7f)), new Color(1f, 0.97f, 0.92f), new Color(0.2f, 0.21f, 0.27f));

    private const int TextureWidth = 256;

    public static void Draw(Canvas c, PlanetStyle style)
    {
        var textures = PlanetTextureSet.Generate(style, TextureWidth);
        var radius = MathF.Min(0.34f, 0.46f / PlanetGeometry.Extent(style));
        var (x, y, size) = c.PixelFrame();
        var portrait = PlanetPortrait.Render(style, textures, size, radius * size, IconLight);
        var air = style.AtmosphereColor;
        Ink.Glow(c, 0.5f, 0.5f, radius * 1.45f, air with { A = 1f }, 0.25f + 0.6f * air.A);
        c.Outline(portrait, x, y, Ink.Line, Ink.Outline);
        c.Stamp(portrait, x, y);
    }
}
