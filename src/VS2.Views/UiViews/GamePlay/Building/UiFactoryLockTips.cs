using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>The note over a locked region's tab that says where the region opens; it goes after a few seconds.</summary>
public sealed class UiFactoryLockTips : Component
{
    public const float ShowSeconds = 3f;

    /// <summary>How far above the tapped point the note stands.</summary>
    public const float Raise = 35f;

    private static readonly Vector2 Size = new(420, 84);

    private RectTransform _rect = null!;
    private Action _hide = null!;

    public SceneObject GoContent { get; set; } = null!;

    public Text TextTips { get; set; } = null!;

    /// <summary>Shows <paramref name="tips"/> above the interface point <paramref name="pos"/>; another call moves it and starts its time again.</summary>
    public void Show(string tips, Vector3 pos)
    {
        CancelInvoke(_hide);
        var local = UiSpace.ScreenToLocal(_rect, new Vector2(pos.X, pos.Y));
        ((RectTransform)GoContent.Transform).AnchoredPosition = local + new Vector2(0f, Raise);
        TextTips.Value = tips;
        GoContent.SetActive(true);
        Invoke(_hide, ShowSeconds);
    }

    public void Hide() => GoContent.SetActive(false);

    /// <summary>Over the whole of <paramref name="parent"/>, taking no taps; the note itself is hidden until shown.</summary>
    public static UiFactoryLockTips Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "FactoryLockTips");
        var content = UiBuilder.Box(root.SceneObject, "Content", Anchor.MiddleCenter, Anchor.LowerCenter, Vector2.Zero, Size);
        UiBuilder.Image(content, UiPalette.SpaceDeep.WithAlpha(0.95f), UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(content.SceneObject, "Frame"), UiPalette.AccentBright, UiShapes.RoundedOutline);
        var text = UiBuilder.Label(content.SceneObject, "TextTips", "", UiMetrics.CaptionSize, Color.White, TextAnchor.MiddleCenter, bold: true, inset: 12f);
        content.SceneObject.SetActive(false);
        var tips = root.SceneObject.AddComponent<UiFactoryLockTips>();
        tips.GoContent = content.SceneObject;
        tips.TextTips = text;
        return tips;
    }

    protected override void Awake()
    {
        base.Awake();
        _rect = (RectTransform)Transform;
        _hide = Hide;
    }
}
