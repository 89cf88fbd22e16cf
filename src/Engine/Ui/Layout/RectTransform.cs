using System.Numerics;
using Engine.Geometry;
using Engine.Scene;
using Engine.Ui.Canvases;

namespace Engine.Ui.Layout;

/// <summary>
/// A UI rectangle placed inside its parent's rectangle by anchors (fractions of the parent), a pivot (a fraction of
/// itself), an anchored position and a size delta. Y grows upward. The rectangle is recomputed lazily, only after a
/// change of its own fields, of a parent or of its place in the hierarchy, and it works on inactive objects too.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect;
    private Vector2 _referencePoint;
    private Vector3 _writtenLocal;
    private bool _dirty = true;

    // What the UI passes need of this node, kept here so drawing and raycasts never search components.
    internal Graphic? Graphic;
    internal RectMask2D? Mask;
    internal CanvasGroup? Group;
    internal StaticLayer? Layer;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetField(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetField(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetField(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            SyncFromLocalPosition();
            return _anchoredPosition;
        }
        set
        {
            SyncFromLocalPosition();
            SetField(ref _anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetField(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta = _sizeDelta - change;
            AnchoredPosition = _anchoredPosition + change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta = _sizeDelta + change;
            AnchoredPosition = _anchoredPosition + change * _pivot;
        }
    }

    /// <summary>Raised when a layout pass finds the rectangle's size changed (layout is lazy: at the next draw, raycast or read).</summary>
    public event Action<RectTransform>? SizeChanged;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The parent's rectangle, or an empty one at the origin outside any UI parent.</summary>
    public Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Stretches over the whole parent: anchors (0,0)-(1,1), zero offsets, centred pivot.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect.Size;
        var delta = _sizeDelta;
        if (axis == Axis.Horizontal)
        {
            delta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException($"Corners need room for 4 points, not {corners.Length}", nameof(corners));
        }

        var rect = Rect;
        var matrix = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>The axis-aligned screen rectangle that holds the four world corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X)),
                MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X)),
                MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>A screen point (pixels) in this rectangle's local space, relative to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        EnsureLayout();
        var local = InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Whether a screen point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Brings the rectangle and the local position up to date; cheap when nothing changed.</summary>
    public void EnsureLayout()
    {
        if (!_dirty)
        {
            return;
        }

        // A dirty parent always marks its children dirty, so a clean node never needs to look up.
        var parentRect = default(Rect);
        if (Parent is RectTransform parent)
        {
            parent.EnsureLayout();
            parentRect = parent._rect;
        }

        var anchorMinPoint = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorMaxPoint = parentRect.Min + parentRect.Size * _anchorMax;
        var size = anchorMaxPoint - anchorMinPoint + _sizeDelta;

        // A local position written since the last pass (a move that kept the world placement, a slide) is
        // measured from the reference point in the current parent.
        _referencePoint = anchorMinPoint + (anchorMaxPoint - anchorMinPoint) * _pivot;
        SyncFromLocalPosition();
        _dirty = false;

        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var local = new Vector3(_referencePoint + _anchoredPosition, _writtenLocal.Z);
        _writtenLocal = local;
        var sizeChanged = rect.Size != _rect.Size;
        var moved = rect != _rect;
        _rect = rect;
        if (StoredLocalPosition != local)
        {
            LocalPosition = local;
        }
        else if (moved)
        {
            MarkWorldDirty();
        }

        _dirty = false;
        if (sizeChanged)
        {
            SizeChanged?.Invoke(this);
        }
    }

    protected override void RefreshLocalPlacement() => EnsureLayout();

    protected override void OnParentChanged()
    {
        _dirty = true;
        base.OnParentChanged();
    }

    protected override void OnHierarchyChanged() => _dirty = true;

    private void SetField(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _dirty = true;
        if (SceneObject is not null)
        {
            MarkWorldDirty();
        }
    }

    // The local position may be written directly (slides, tweens); the anchored position follows it.
    private void SyncFromLocalPosition()
    {
        var local = StoredLocalPosition;
        if (local == _writtenLocal)
        {
            return;
        }

        _anchoredPosition = new Vector2(local.X, local.Y) - _referencePoint;
        _writtenLocal = local;
    }
}
