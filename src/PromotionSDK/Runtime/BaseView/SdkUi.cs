/*
 * Gives the SDK's templates one palette, two shared shapes and short helpers for building
 * interface nodes. A template starts with OverlayRoot, hangs nodes under it with Node or
 * Stretched, then puts graphics on them with Fill and Label; Button chains these steps into one
 * call. The helpers pass the real work to UiBuilder, while the sprites are created on first use
 * and kept in static fields for later views.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace ZanSDK.Runtime.BaseView;

/// <summary>The SDK's own look (its colours and shapes) over the engine's builders, shared by the SDK's templates.</summary>
internal static class SdkUi
{
    /// <summary>
    /// Each overlay root gets this same order, so it alone does not rank two SDK views against each
    /// other.
    /// </summary>
    public const int OverlaySortOrder = 30000;

    public static readonly Color Dim = new(0.01f, 0.02f, 0.06f, 0.72f);
    public static readonly Color PanelColor = new(0.09f, 0.12f, 0.22f, 1f);
    public static readonly Color PanelEdge = new(0.36f, 0.55f, 0.95f, 1f);
    public static readonly Color Ink = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color SoftInk = new(0.74f, 0.79f, 0.9f, 1f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f, 1f);
    public static readonly Color Muted = new(0.25f, 0.3f, 0.42f, 1f);
    public static readonly Color Placeholder = new(0.14f, 0.18f, 0.3f, 1f);

    /// <summary>
    /// Both sprites are shared by every view that uses them, so a change to one shows everywhere.
    /// </summary>
    private static Sprite? _rounded;
    private static Sprite? _circle;

    /// <summary>A rounded rectangle, sliced so it stretches to any size.</summary>
    public static Sprite Rounded => _rounded ??= ShapeSprite.RoundedRect("sdk_rounded", 50, 24f, 24f);

    public static Sprite Circle => _circle ??= ShapeSprite.Disc("sdk_circle", 66);

    /// <summary>A root overlay canvas above the game's interface, scaled from a portrait reference size.</summary>
    public static SceneObject OverlayRoot(string name)
    {
        // The root has no parent, and it is given a RectTransform explicitly because Fill and
        // Label cast a node's transform to that type.
        var root = new SceneObject(name, null, new RectTransform());
        root.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        return root;
    }

    public static RectTransform Node(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        UiBuilder.Box(parent, name, anchor, pivot, position, size);

    public static RectTransform Stretched(SceneObject parent, string name) => UiBuilder.Stretched(parent, name);

    /// <summary>
    /// The node must carry a RectTransform, or the cast throws. Taps are off by default, so
    /// decoration does not catch them unless asked to.
    /// </summary>
    public static Image Fill(SceneObject node, Color color, Sprite? sprite = null, bool receivesTaps = false) =>
        UiBuilder.Image((RectTransform)node.Transform, color, sprite, receivesTaps);

    /// <summary>
    /// The text starts empty; callers set it afterwards through the returned label.
    /// </summary>
    public static Text Label(SceneObject node, float size, Color color, TextAnchor alignment, bool bold = false) =>
        UiBuilder.Label((RectTransform)node.Transform, "", size, color, alignment, bold);

    /// <summary>A tappable rounded button in the SDK's colours with a centred label.</summary>
    public static (Button Tap, Text Label) Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite sprite)
    {
        // The pivot is the centre, so position measures from the anchor to the middle of the
        // button, not to its edge.
        var rect = Node(parent, name, anchor, new Vector2(0.5f), position, size);
        // The background is both the surface that catches taps and the graphic handed to the
        // button as its target.
        var background = Fill(rect.SceneObject, color, sprite, receivesTaps: true);
        var tap = rect.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = background;
        var label = Label(Stretched(rect.SceneObject, "Label").SceneObject, 38f, Ink, TextAnchor.MiddleCenter, bold: true);
        return (tap, label);
    }
}
