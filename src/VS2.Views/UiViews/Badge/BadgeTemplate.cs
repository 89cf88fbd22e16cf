using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.Badge;

/// <summary>How the badges are built: a picture of a fixed size, and on some a short bold label or number.</summary>
internal static class BadgeTemplate
{
    /// <summary>The badge's root of <paramref name="size"/> showing <paramref name="sprite"/>; badges never take taps.</summary>
    public static (T Badge, Image Background) Build<T>(Vector2 size, string sprite)
        where T : UiBadge, new()
    {
        var root = new SceneObject(typeof(T).Name, null, new RectTransform { SizeDelta = size });
        var background = UiBuilder.Image((RectTransform)root.Transform, Color.White, SpriteHelper.SpriteUiByPath(sprite));
        return (root.AddComponent<T>(), background);
    }

    /// <summary>A label over the whole badge, inset from its round ends.</summary>
    public static Text Label(UiBadge badge, float size)
    {
        var rect = UiBuilder.Stretched(badge.SceneObject, "TextInfo");
        rect.OffsetMin = new Vector2(10, 4);
        rect.OffsetMax = new Vector2(-10, -4);
        var text = UiBuilder.Label(rect, "", size, UiPalette.TextPrimary, bold: true);
        text.Wrap = false;
        return text;
    }
}
