using System.Numerics;
using Engine.Geometry;
using Engine.Ui.Typography;

namespace Engine.Rendering;

/// <summary>Draws nothing: the headless host's canvas. Text is measured by the approximate metrics.</summary>
public sealed class NullRenderer2D : IRenderer2D
{
    public void FillRect(Rect rect, Color color) { }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot) { }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices) { }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 bottomLeft, float size, Color color) { }

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color) { }

    public float MeasureText(Font font, ReadOnlySpan<char> text, float size) => ApproximateTextMeasurer.Instance.MeasureText(font, text, size);

    /// <summary>An opaque black image of the area's size: nothing is drawn headless.</summary>
    public Texture CaptureScreen(Rect area)
    {
        var texture = new Texture(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height), name: "capture");
        for (var i = 3; i < texture.Pixels.Length; i += 4)
        {
            texture.Pixels[i] = 255;
        }

        return texture;
    }

    public void PushClip(Rect rect) { }

    public void PopClip() { }
}
