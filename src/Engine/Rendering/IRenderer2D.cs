using System.Numerics;
using Engine.Geometry;
using Engine.Ui.Typography;

namespace Engine.Rendering;

/// <summary>
/// Flat drawing in screen pixels, origin at the bottom left, y up. Later calls draw on top. The backend converts to
/// its own coordinates.
/// </summary>
public interface IRenderer2D : ITextMeasurer
{
    void FillRect(Rect rect, Color color);

    /// <summary>Draws the <paramref name="source"/> part of a texture (pixels, origin top left) into <paramref name="destination"/>,
    /// rotated counter-clockwise by <paramref name="rotationDegrees"/> about <paramref name="pivot"/> (0..1 of the destination).</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot);

    /// <summary>Triangles, three vertices each; untextured when <paramref name="texture"/> is null (nine-slices, fills, rotated quads).</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices);

    /// <summary>One line of text whose line box (as tall as <paramref name="size"/>) starts at <paramref name="bottomLeft"/>.</summary>
    void DrawText(Font font, ReadOnlySpan<char> text, Vector2 bottomLeft, float size, Color color);

    /// <summary>Plain ASCII text in the backend's built-in font, for developer overlays.</summary>
    void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color);

    /// <summary>
    /// The pixels drawn so far this frame inside <paramref name="area"/> (screen pixels, y up) as an opaque texture, rows
    /// from the top: the whole frame from an end-of-frame routine, or what lies under the next draw mid-frame.
    /// </summary>
    Texture CaptureScreen(Rect area);

    /// <summary>Restricts drawing to the rectangle, intersected with the clip already in force.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
