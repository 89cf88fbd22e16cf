using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit.Widgets;

namespace VS2.Views.Kit;

/// <summary>
/// A bar with round ends on a dark track. The fill is a rounded shape whose width follows the fraction, so both
/// of its ends stay round at any fill.
/// </summary>
public static class ProgressBar
{
    public static Parts Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null)
    {
        var track = UiBuilder.Box(parent, name, anchor, position, size);
        var trackImage = UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fillRect = UiBuilder.Stretched(track.SceneObject, "Fill");
        var fillImage = UiBuilder.Image(fillRect, fill ?? UiPalette.Accent, UiShapes.Pill);
        var parts = new Parts(track, trackImage, fillImage);
        parts.SetFill(0f);
        return parts;
    }

    /// <summary>A bar on a dark track whose fill is a <see cref="UiGlowProgressBar"/>, its glowing ends <paramref name="glow"/> wide.</summary>
    public static UiGlowProgressBar BuildGlow(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float glow)
    {
        var track = UiBuilder.Box(parent, name, anchor, position, size);
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var image = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), fill, UiShapes.Pill);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var bar = image.SceneObject.AddComponent<UiGlowProgressBar>();
        bar.Offset = glow;
        return bar;
    }

    /// <summary>The track and the fill of a bar.</summary>
    public readonly record struct Parts(RectTransform Root, Image Track, Image Fill)
    {
        /// <summary>Fills the bar to <paramref name="fraction"/> (clamped to 0..1; an empty bar shows no fill).</summary>
        public void SetFill(float fraction) => ProgressBar.SetFill(Fill, fraction);
    }

    /// <summary>Fills a bar built here, given its fill image, to <paramref name="fraction"/>.</summary>
    public static void SetFill(Image fill, float fraction)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var clamped = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        fill.RectTransform.AnchorMax = new Vector2(clamped, 1f);
        fill.Enabled = clamped > 0f;
    }
}
