using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// A child of a scaled canvas that becomes a full-height column of the reference width, at the left, in the
/// middle or at the right, when the canvas matches the height (a wide screen). It keeps the layout it was built
/// with and returns to it when the canvas matches the width again (the window was resized).
/// </summary>
public sealed class UiCanvasScalerChildAdapter : Component
{
    private RectTransform _rect = null!;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta) _built;

    public enum EAlign
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public EAlign Align { get; set; } = EAlign.Middle;

    /// <summary>As built when <paramref name="isStretch"/>; otherwise a full-height column <paramref name="canvasW"/> wide.</summary>
    public void ResetRectTrans(bool isStretch, int canvasW)
    {
        if (isStretch)
        {
            (_rect.AnchorMin, _rect.AnchorMax, _rect.Pivot, _rect.SizeDelta) = _built;
            return;
        }

        var x = Align switch
        {
            EAlign.Left => 0f,
            EAlign.Right => 1f,
            _ => 0.5f,
        };
        _rect.Pivot = new Vector2(x, 0.5f);
        _rect.AnchorMin = new Vector2(x, 0f);
        _rect.AnchorMax = new Vector2(x, 1f);
        _rect.SetSizeWithCurrentAnchors(Axis.Horizontal, canvasW);
    }

    protected override void Awake()
    {
        base.Awake();
        _rect = Transform as RectTransform
            ?? throw new InvalidOperationException($"{nameof(UiCanvasScalerChildAdapter)} on '{Name}' needs a RectTransform");
        _built = (_rect.AnchorMin, _rect.AnchorMax, _rect.Pivot, _rect.SizeDelta);
    }
}
