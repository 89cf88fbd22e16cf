using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Style;
using Engine.Ui.Sprites;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace VS2.Views.Kit;

/// <summary>
/// What a panel shows while its feature is locked: a cover over the whole panel that swallows taps, with an icon
/// and the message that says when it opens.
/// </summary>
public static class LockedNotice
{
    public static Parts Build(SceneObject panel, Sprite? icon = null)
    {
        var root = UiBuilder.Stretched(panel, "Locked");
        UiBuilder.Image(root, UiPalette.Panel, UiShapes.RoundedRect, raycast: true);
        var image = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(140, 140)), Color.White, icon);
        image.Enabled = icon is not null;
        var message = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Message", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(800, 160)),
            "", UiMetrics.BodySize, UiPalette.TextSecondary, TextAnchor.MiddleCenter);
        return new Parts(root.SceneObject, image, message);
    }

    /// <summary>The cover (shown while locked), its icon and its message.</summary>
    public readonly record struct Parts(SceneObject Root, Image Icon, Text Message);
}
