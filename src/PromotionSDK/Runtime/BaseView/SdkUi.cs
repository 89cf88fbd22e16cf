using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;

namespace ZanSDK.Runtime.BaseView;

/// <summary>The look shared by the SDK's templates and the helpers that build their parts.</summary>
internal static class SdkUi
{
    public const int OverlaySortOrder = 30000;

    public static readonly Color Dim = new(0.01f, 0.02f, 0.06f, 0.72f);
    public static readonly Color PanelColor = new(0.09f, 0.12f, 0.22f, 1f);
    public static readonly Color PanelEdge = new(0.36f, 0.55f, 0.95f, 1f);
    public static readonly Color Ink = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color SoftInk = new(0.74f, 0.79f, 0.9f, 1f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f, 1f);
    public static readonly Color Muted = new(0.25f, 0.3f, 0.42f, 1f);
    public static readonly Color Placeholder = new(0.14f, 0.18f, 0.3f, 1f);

    private static Sprite? _rounded;
    private static Sprite? _circle;

    /// <summary>A rounded rectangle, sliced so it stretches to any size.</summary>
    public static Sprite Rounded => _rounded ??= RoundedSprite(24, "sdk_rounded");

    public static Sprite Circle => _circle ??= RoundedSprite(32, "sdk_circle", sliced: false);

    /// <summary>A root overlay canvas above the game's interface, scaled from a portrait reference size.</summary>
    public static SceneObject OverlayRoot(string name)
    {
        var root = new SceneObject(name, null, new RectTransform());
        root.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        return root;
    }

    public static RectTransform Node(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size };
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    public static RectTransform Stretched(SceneObject parent, string name)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, parent, rect);
        rect.StretchToParent();
        return rect;
    }

    public static Image Fill(SceneObject node, Color color, Sprite? sprite = null, bool receivesTaps = false)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sprite is not null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = receivesTaps;
        return image;
    }

    public static Text Label(SceneObject node, float size, Color color, TextAnchor alignment, bool bold = false)
    {
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        if (bold)
        {
            text.Font = FontLibrary.Bold;
        }

        return text;
    }

    /// <summary>A tappable rounded button with a centred label.</summary>
    public static (Button Tap, Text Label) Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite sprite)
    {
        var rect = Node(parent, name, anchor, new Vector2(0.5f), position, size);
        var background = Fill(rect.SceneObject, color, sprite, receivesTaps: true);
        var tap = rect.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = background;
        var label = Label(Stretched(rect.SceneObject, "Label").SceneObject, 38f, Ink, TextAnchor.MiddleCenter, bold: true);
        return (tap, label);
    }

    // White with soft edges; tinted by each image's colour.
    private static Sprite RoundedSprite(int radius, string name, bool sliced = true)
    {
        var side = radius * 2 + 2;
        var texture = new Texture(side, side, name: name);
        var center = side / 2f;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var dx = MathF.Max(MathF.Abs(x + 0.5f - center) - 1f, 0f);
                var dy = MathF.Max(MathF.Abs(y + 0.5f - center) - 1f, 0f);
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(coverage));
            }
        }

        var border = sliced ? new Vector4(radius) : Vector4.Zero;
        return new Sprite(texture, null, border, name);
    }
}
