using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the engine's flat calls into the window, flipping y and nesting clips by intersection.</summary>
internal sealed class Raylib2DRenderer(RaylibTextures textures) : IRenderer2D
{
    private readonly Stack<Rect> _clips = new();

    public ScreenFlip Flip { get; set; } = new(1);

    public void FillRect(Rect rect, Color color) => RL.DrawRectangleRec(Flip.ToWindow(rect), color.ToRaylib());

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees, Vector2 pivot)
    {
        var gpu = textures.Get(texture);
        var (windowRect, origin, rotation) = Flip.ToWindowRotated(destination, pivot, rotationDegrees);
        var sourceRect = new Raylib_cs.Rectangle(source.X, source.Y, source.Width, source.Height);
        RL.DrawTexturePro(gpu, sourceRect, windowRect, origin, rotation, tint.ToRaylib());
    }

    public void DrawDebugText(string text, Vector2 bottomLeft, float size, Color color)
    {
        var topLeft = Flip.ToWindow(new Vector2(bottomLeft.X, bottomLeft.Y + size));
        RL.DrawText(text, (int)topLeft.X, (int)topLeft.Y, (int)size, color.ToRaylib());
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count == 0 ? rect : _clips.Peek().Intersect(rect);
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        _clips.Pop();
        RL.EndScissorMode();
        if (_clips.Count > 0)
        {
            ApplyClip(_clips.Peek());
        }
    }

    private void ApplyClip(Rect clip)
    {
        var window = Flip.ToWindow(clip);
        RL.BeginScissorMode((int)MathF.Floor(window.X), (int)MathF.Floor(window.Y), (int)MathF.Ceiling(window.Width), (int)MathF.Ceiling(window.Height));
    }
}
