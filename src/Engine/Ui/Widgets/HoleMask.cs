using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;

namespace Engine.Ui.Widgets;

/// <summary>
/// A darkening layer over its rectangle with a rectangular hole cut around <see cref="Target"/> (its current screen
/// rectangle, so the hole follows a moving target), drawn as four bands. Without a target, or with
/// <see cref="ShowHole"/> unset, it darkens the whole rectangle.
/// </summary>
public sealed class HoleMask : Graphic
{
    public RectTransform? Target { get; set; }

    public bool ShowHole { get; set; } = true;

    /// <summary>Extra room around the target, in screen pixels.</summary>
    public float Padding { get; set; }

    protected internal override void Draw(IRenderer2D renderer, float alpha)
    {
        var color = Tinted(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var area = RectTransform.WorldRect;
        if (!ShowHole || Target is null || Target.SceneObject.IsDestroyed)
        {
            renderer.FillRect(area, color);
            return;
        }

        var target = Target.WorldRect;
        var hole = Rect.FromMinMax(target.Min - new Vector2(Padding), target.Max + new Vector2(Padding)).Intersect(area);
        Band(renderer, new Rect(area.X, hole.YMax, area.Width, area.YMax - hole.YMax), color);
        Band(renderer, new Rect(area.X, area.Y, area.Width, hole.Y - area.Y), color);
        Band(renderer, new Rect(area.X, hole.Y, hole.X - area.X, hole.Height), color);
        Band(renderer, new Rect(hole.XMax, hole.Y, area.XMax - hole.XMax, hole.Height), color);
    }

    private static void Band(IRenderer2D renderer, Rect band, Color color)
    {
        if (band.Width > 0f && band.Height > 0f)
        {
            renderer.FillRect(band, color);
        }
    }
}
