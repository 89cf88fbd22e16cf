using System.Numerics;
using Engine.Geometry;

namespace Engine.Rendering;

/// <summary>Draws nothing: the headless host's canvas.</summary>
public sealed class NullRenderer2D : IRenderer2D
{
    public void FillRect(Rect rect, Color color) { }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot) { }

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color) { }

    public void PushClip(Rect rect) { }

    public void PopClip() { }
}
