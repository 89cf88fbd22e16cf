using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.MainTab;

/// <summary>
/// The look every main tab panel shares: a rounded panel filling the list area, its title along the top with the
/// close button in the corner, and the body below. The body holds the panel's content slot and, over it, the
/// locked notice shown instead of the content until the feature opens.
/// </summary>
public static class MainTabPanelFrame
{
    public const float TitleHeight = 112f;
    private const float Inset = 24f;

    /// <summary>The frame's height outside its body: the title and the insets above and below.</summary>
    public const float ChromeHeight = TitleHeight + 2 * Inset;

    /// <summary>A panel view T on a new frame; <paramref name="titleKey"/> names its title's text, when it has a fixed one.</summary>
    public static (T View, Parts Frame) Build<T>(string name, string? titleKey, bool withLockedNotice = true)
        where T : ZanView, new()
    {
        var root = new SceneObject(name, null, new RectTransform());
        var rootRect = (RectTransform)root.Transform;
        // Solid: the world behind would show through the panel's lists.
        UiBuilder.Panel(rootRect, UiPalette.Panel.WithAlpha(1f));
        UiBuilder.Image(UiBuilder.Stretched(root, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        var titleWidth = UiMetrics.ReferenceWidth - 2 * (PopupFrame.CloseSize + Inset + 8);
        var title = UiBuilder.Label(UiBuilder.Box(root, "Title", Anchor.UpperCenter, new Vector2(0, -Inset), new Vector2(titleWidth, TitleHeight - 8)),
            "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        if (titleKey is not null)
        {
            L10NText.Bind(title, titleKey);
        }

        var close = PopupFrame.CloseButton(rootRect);
        var body = UiBuilder.Stretched(root, "Body");
        body.OffsetMin = new Vector2(Inset, Inset);
        body.OffsetMax = new Vector2(-Inset, -(TitleHeight + Inset));
        var content = UiBuilder.Stretched(body.SceneObject, "Content");
        UiPanelLockedView? locked = null;
        if (withLockedNotice)
        {
            var notice = LockedNotice.Build(body.SceneObject, SpriteLibrary.Load(InterfaceIcons.Lock));
            locked = notice.Root.AddComponent<UiPanelLockedView>();
            locked.TextUnlockCondition = notice.Message;
        }

        var view = root.AddComponent<T>();
        return (view, new Parts(root, title, close, body, content, locked));
    }

    /// <summary>A line across the top of the body, of <paramref name="height"/>, with the content slot moved below it.</summary>
    public static RectTransform TopLine(Parts frame, string name, float height)
    {
        var line = UiBuilder.Stretched(frame.Body.SceneObject, name);
        line.AnchorMin = Anchor.UpperLeft;
        line.Pivot = Anchor.UpperCenter;
        line.SizeDelta = new Vector2(0, height);
        frame.Content.OffsetMax = new Vector2(0, -height);
        return line;
    }

    /// <summary>What the frame made: the root, the title, the close button, the body under the title, the content slot in it and the locked notice (when asked for).</summary>
    public readonly record struct Parts(SceneObject Root, Text Title, Button Close, RectTransform Body, RectTransform Content, UiPanelLockedView? Locked);
}
