using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>Fades a whole subtree and can keep it from taking input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Selectables underneath react to the pointer only while this is set.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics underneath are hit by the pointer only while this is set.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void Awake()
    {
        base.Awake();
        Rect.Group = this;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (Rect.Group == this)
        {
            Rect.Group = null;
        }
    }

    private RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"CanvasGroup on '{SceneObject.Name}' needs a RectTransform");
}
