using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using ZanKit.Views;

namespace VS2.Views.Kit;

/// <summary>Puts a small view (a badge, a flying icon) on a point of a parent, at the size its template gave it.</summary>
public static class PinnedPlacement
{
    /// <summary>Parents <paramref name="view"/> under <paramref name="parent"/> with its <paramref name="pivot"/> on the parent's <paramref name="anchor"/> point.</summary>
    public static RectTransform Pin(ZanView view, SceneObject parent, Vector2 anchor, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(view);
        var rect = (RectTransform)view.Transform;
        var size = rect.SizeDelta;
        view.SetParent(parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = Vector3.One;
        return rect;
    }
}
