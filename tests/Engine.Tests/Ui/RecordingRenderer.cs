/*
 * Draws nothing and keeps a text log instead: fills, textures, triangles, text and clip changes
 * each add a line to Calls, in call order. DrawTriangles also stores its vertices in Triangles.
 * Nothing here empties either list, so entries from several frames pile up until the caller clears
 * them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Ui.Typography;

namespace Engine.Tests.Ui;

/// <summary>Writes each draw call as a short line, so tests can check what was drawn and in which order.</summary>
public sealed class RecordingRenderer : IRenderer2D
{
    public List<string> Calls { get; } = [];

    /// <summary>The vertices of every triangle call, in order.</summary>
    public List<Vertex2D[]> Triangles { get; } = [];

    public void FillRect(Rect rect, Color color) => Calls.Add(Format($"fill {rect.X},{rect.Y},{rect.Width},{rect.Height} a={color.A:0.##}"));

    /// <summary>
    /// Tint, rotation and pivot are left out of the line, so a test cannot check them through
    /// Calls.
    /// </summary>
    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot) =>
        Calls.Add(Format($"texture {texture.Name} {source.X},{source.Y},{source.Width},{source.Height} -> {destination.X},{destination.Y},{destination.Width},{destination.Height}"));

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices)
    {
        Calls.Add(Format($"triangles {vertices.Length / 3}"));
        // A span is valid only during the call, so the vertices are copied.
        Triangles.Add(vertices.ToArray());
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 bottomLeft, float size, Color color) =>
        Calls.Add(Format($"text '{text.ToString()}' at {bottomLeft.X},{bottomLeft.Y} size {size} rgb={color.R:0.##},{color.G:0.##},{color.B:0.##}"));

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color) { }

    /// <summary>
    /// Widths are predictable: half the size per character, so 4 characters at size 20 measure 40.
    /// </summary>
    public float MeasureText(Font font, ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

    public Texture CaptureScreen(Rect area) => new NullRenderer2D().CaptureScreen(area);

    public void PushClip(Rect rect) => Calls.Add(Format($"clip {rect.X},{rect.Y},{rect.Width},{rect.Height}"));

    public void PopClip() => Calls.Add("unclip");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on machines with other regional
    /// settings.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
