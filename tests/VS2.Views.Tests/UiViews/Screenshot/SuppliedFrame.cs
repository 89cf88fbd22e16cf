using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Ui.Typography;

namespace VS2.Views.Tests.UiViews.Screenshot;

/// <summary>
/// The window's drawing as far as a capture can tell: it draws nothing, and reading the screen back gives the part
/// asked for of a frame the test supplies (a pattern no two pixels of which are alike), and remembers what was asked.
/// </summary>
internal sealed class SuppliedFrame : IRenderer2D
{
    private readonly NullRenderer2D _null = new();

    public SuppliedFrame(int width, int height)
    {
        Frame = new Texture(width, height, name: "frame");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Frame.SetPixel(x, y, new Color((x % 256) / 255f, (y % 256) / 255f, ((x / 256) * 16 + (y / 256)) / 255f));
            }
        }
    }

    /// <summary>The frame, rows from the top.</summary>
    public Texture Frame { get; }

    public List<Rect> Captured { get; } = [];

    public Texture CaptureScreen(Rect area)
    {
        Captured.Add(area);
        var width = (int)area.Width;
        var height = (int)area.Height;
        var picture = new Texture(width, height, name: "capture");
        var top = Frame.Height - (int)area.YMax;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                picture.SetPixel(x, y, Frame.GetPixel((int)area.X + x, top + y));
            }
        }

        return picture;
    }

    public float MeasureText(Font font, ReadOnlySpan<char> text, float size) => _null.MeasureText(font, text, size);

    public void FillRect(Rect rect, Color color) { }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot) { }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices) { }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 bottomLeft, float size, Color color) { }

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color) { }

    public void PushClip(Rect rect) { }

    public void PopClip() { }
}
