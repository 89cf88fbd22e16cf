using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Templates;

namespace Engine.Ui.Layout;

/// <summary>
/// Stacks the active children along one axis with padding and spacing, optionally stretching them across and
/// fitting its own length to them. It re-places them only when a child, its size or the group's own size changed.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutGroup
{
    [NotCloned]
    private int _signature;

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Stretches children across the group (their width in a vertical group, height in a horizontal one).</summary>
    public bool ControlChildCrossSize { get; set; } = true;

    /// <summary>Sets the group's own length (height of a vertical group, width of a horizontal one) to its content.</summary>
    public bool FitContentLength { get; set; }

    protected RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a RectTransform");

    public void RefreshLayout()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var signature = Signature();
        if (signature == _signature)
        {
            return;
        }

        Arrange();
        _signature = Signature();
    }

    /// <summary>Marks the layout for a new arrangement at the next refresh.</summary>
    public void SetDirty() => _signature = 0;

    protected abstract bool IsHorizontal { get; }

    protected abstract void Arrange();

    protected static bool IsIgnored(RectTransform child) => child.SceneObject.GetComponent<LayoutElement>() is { IgnoreLayout: true, Enabled: true };

    /// <summary>The child's length along the group's axis: its layout element's preference, else <paramref name="own"/>.</summary>
    protected float PreferredLength(RectTransform child, float own)
    {
        if (child.SceneObject.GetComponent<LayoutElement>() is not { Enabled: true } element)
        {
            return own;
        }

        var preferred = IsHorizontal ? element.PreferredWidth : element.PreferredHeight;
        return preferred >= 0f ? preferred : own;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _signature = 0;
        UiSystem.Current.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiSystem.Current.Unregister(this);
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(Rect.Rect.Size);
        hash.Add(Padding);
        hash.Add(Spacing);
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(child.ActiveSelf);
            if (child.ActiveSelf && child.Transform is RectTransform rect)
            {
                hash.Add(rect.SizeDelta);
                hash.Add(rect.AnchoredPosition);
                if (child.GetComponent<LayoutElement>() is { } element)
                {
                    hash.Add(element.PreferredWidth);
                    hash.Add(element.PreferredHeight);
                    hash.Add(element.IgnoreLayout);
                }
            }
        }

        var value = hash.ToHashCode();
        return value == 0 ? 1 : value;
    }
}
