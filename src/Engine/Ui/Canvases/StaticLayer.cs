using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;

namespace Engine.Ui.Canvases;

/// <summary>
/// Draws a subtree that never changes from one picture of it: the subtree is drawn once as usual and read back, and
/// from then on the picture stands in for it, one draw instead of many (a software rasteriser pays for every layer in
/// every pixel). It is taken again when the layer's place on the screen changes. Meant for opaque backdrops: the
/// picture holds everything drawn there so far, and it stands in only while the layer is neither faded nor clipped.
/// </summary>
public sealed class StaticLayer : Component
{
    [NotCloned]
    private Texture? _picture;
    [NotCloned]
    private Rect _area;

    protected internal override void Awake()
    {
        base.Awake();
        Placement.Layer = this;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (Placement.Layer == this)
        {
            Placement.Layer = null;
        }

        _picture?.Release();
        _picture = null;
    }

    /// <summary>The whole pixels of the screen the layer covers.</summary>
    internal Rect AreaOn(Rect screen)
    {
        var rect = Placement.WorldRect;
        var min = Vector2.Max(new Vector2(MathF.Floor(rect.X), MathF.Floor(rect.Y)), new Vector2(screen.X, screen.Y));
        var max = Vector2.Min(new Vector2(MathF.Ceiling(rect.XMax), MathF.Ceiling(rect.YMax)), new Vector2(screen.XMax, screen.YMax));
        return Rect.FromMinMax(min, Vector2.Max(min, max));
    }

    /// <summary>Draws the picture if it was taken of this area.</summary>
    internal bool TryDrawPicture(IRenderer2D renderer, Rect area)
    {
        if (_picture is null || area != _area)
        {
            return false;
        }

        renderer.DrawTexture(_picture, new Rect(0f, 0f, _picture.Width, _picture.Height), area, Color.White, 0f, Vector2.Zero);
        return true;
    }

    /// <summary>Takes the picture of the area, just after the subtree was drawn there.</summary>
    internal void TakePicture(IRenderer2D renderer, Rect area)
    {
        _picture?.Release();
        _area = area;
        _picture = area.Width >= 1f && area.Height >= 1f ? renderer.CaptureScreen(area) : null;
    }

    private RectTransform Placement => Transform as RectTransform
        ?? throw new InvalidOperationException($"StaticLayer on '{SceneObject.Name}' needs a RectTransform");
}
