using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>Clips the drawing and the pointer hits of its children to its rectangle; masks nest by intersection.</summary>
public sealed class RectMask2D : Component
{
    protected internal override void Awake()
    {
        base.Awake();
        Rect.Mask = this;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (Rect.Mask == this)
        {
            Rect.Mask = null;
        }
    }

    private RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"RectMask2D on '{SceneObject.Name}' needs a RectTransform");
}
