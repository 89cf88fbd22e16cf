using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Ui.Paging;

/// <summary>
/// A horizontal list of equal-width pages inside its own rectangle (the viewport; give it a mask and a raycast
/// target). Only the pages in view are realised: pages leaving view are hidden and kept for reuse
/// (<see cref="TakeRecycled"/>). A drag moves the pages and a release glides on; below
/// <see cref="SnapVelocityThreshold"/> the list snaps to the nearest page, and a snap target moves there with a
/// tween. <see cref="Velocity"/> is positive while the pages move right (toward earlier pages).
/// </summary>
public sealed class PagedScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly TweenProperty<PagedScrollList, float> OffsetProperty =
        new(static l => l._offset, static (l, v) => l.SetOffset(v), Blend.Float);

    private readonly Dictionary<int, RectTransform> _shown = [];
    private readonly List<int> _leaving = [];
    private readonly Stack<RectTransform> _recycled = new();
    private Func<int, RectTransform?>? _factory;
    private RectTransform? _content;
    private TweenHandle _snap;
    private Action _snapFinished = null!;
    private float _offset;
    private float _dragStartOffset;
    private float _dragStartPointer;
    private bool _dragging;
    private bool _gliding;
    private int _nearest = -1;

    public int Count { get; private set; }

    /// <summary>Released faster than this (canvas units a second) the list glides; slower, it snaps to the nearest page.</summary>
    public float SnapVelocityThreshold { get; set; } = 200f;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units a second a snap travels at (its time is kept between 0.15 and 0.5 s).</summary>
    public float SnapSpeed { get; set; } = 3000f;

    /// <summary>Page width; 0 uses the viewport's width.</summary>
    public float ItemWidth { get; set; }

    /// <summary>Content velocity along x, canvas units a second; positive while the pages move right.</summary>
    public Vector2 Velocity { get; private set; }

    public UiEvent BeginDrag { get; } = new();

    public UiEvent Drag { get; } = new();

    public UiEvent EndDrag { get; } = new();

    public UiEvent SnapFinished { get; } = new();

    public UiEvent<int> NearestChanged { get; } = new();

    /// <summary>The page nearest the snap point (the viewport's left edge), or -1 without pages.</summary>
    public int NearestIndex => Count == 0 ? -1 : Math.Clamp((int)MathF.Round(_offset / PageWidth), 0, Count - 1);

    /// <summary>How far the pages are scrolled, in canvas units.</summary>
    public float ScrollOffset => _offset;

    private RectTransform Viewport => Transform as RectTransform
        ?? throw new InvalidOperationException($"Paged list '{Name}' needs a rect transform");

    private float PageWidth => ItemWidth > 0f ? ItemWidth : Math.Max(1f, Viewport.Rect.Width);

    private float MaxOffset => Math.Max(0f, (Count - 1) * PageWidth);

    /// <summary>Sets the page count and the factory that builds page i (null for an index outside the pages), and shows the first page.</summary>
    public void Init(int count, Func<int, RectTransform?> factory, float snapVelocityThreshold)
    {
        _factory = factory;
        SnapVelocityThreshold = snapVelocityThreshold;
        Count = Math.Max(0, count);
        Reset();
    }

    /// <summary>Recycles every page and shows the first again.</summary>
    public void Reset()
    {
        ClearSnap();
        foreach (var index in _shown.Keys.ToList())
        {
            Recycle(index);
        }

        _offset = 0f;
        _nearest = -1;
        Velocity = Vector2.Zero;
        _gliding = false;
        Refresh();
    }

    /// <summary>The realised page of an index, or null when it is not in view.</summary>
    public RectTransform? GetShownItem(int index) => _shown.GetValueOrDefault(index);

    /// <summary>A hidden page that left view, for the factory to set up again; null when there is none.</summary>
    public RectTransform? TakeRecycled()
    {
        while (_recycled.Count > 0)
        {
            var item = _recycled.Pop();
            if (!item.SceneObject.IsDestroyed)
            {
                item.SceneObject.SetActive(true);
                return item;
            }
        }

        return null;
    }

    /// <summary>The left-top corner of page <paramref name="index"/> relative to the viewport's left-top corner.</summary>
    public Vector2 ItemTopLeftInViewport(int index) => new(index * PageWidth - _offset, 0f);

    /// <summary>Moves to page <paramref name="index"/> (kept within the pages), then raises <see cref="SnapFinished"/>.</summary>
    public void SetSnapTarget(int index)
    {
        if (Count == 0)
        {
            return;
        }

        ClearSnap();
        _gliding = false;
        var target = Math.Clamp(index, 0, Count - 1) * PageWidth;
        var seconds = Math.Clamp(MathF.Abs(target - _offset) / SnapSpeed, 0.15f, 0.5f);
        _snap = Tweens.To(this, OffsetProperty, target, seconds).SetEase(Ease.OutCubic).OnComplete(_snapFinished).Handle;
    }

    public void ClearSnap() => _snap.Kill();

    public void OnBeginDrag(PointerEventData eventData)
    {
        ClearSnap();
        _dragging = true;
        _gliding = false;
        _dragStartOffset = _offset;
        _dragStartPointer = eventData.PressPosition.X;
        Velocity = Vector2.Zero;
        BeginDrag.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var before = _offset;
        SetOffset(_dragStartOffset - (eventData.Position.X - _dragStartPointer) / WorldScale());
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            Velocity = new Vector2((before - _offset) / deltaTime, 0f);
        }

        Drag.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (MathF.Abs(Velocity.X) < SnapVelocityThreshold)
        {
            SetSnapTarget(NearestIndex);
        }
        else
        {
            _gliding = true;
        }

        // The owner decides last: its snap target (or clearing) replaces the list's own.
        EndDrag.Invoke();
    }

    protected internal override void Awake()
    {
        _snapFinished = () => SnapFinished.Invoke();
        _content = new SceneObject("Content", SceneObject, new RectTransform
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(0f, 1f),
            Pivot = new Vector2(0f, 0.5f),
            SizeDelta = Vector2.Zero,
        }).Transform as RectTransform;
    }

    protected internal override void Update()
    {
        if (!_gliding || _dragging)
        {
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        Velocity *= MathF.Pow(DecelerationRate, deltaTime);
        var before = _offset;
        SetOffset(_offset - Velocity.X * deltaTime);
        if (MathF.Abs(Velocity.X) < SnapVelocityThreshold || _offset == before)
        {
            _gliding = false;
            Velocity = Vector2.Zero;
            SetSnapTarget(NearestIndex);
        }
    }

    private void SetOffset(float offset)
    {
        _offset = Math.Clamp(offset, 0f, MaxOffset);
        Refresh();
    }

    private void Refresh()
    {
        if (_content is null)
        {
            return;
        }

        var width = PageWidth;
        _content.AnchoredPosition = new Vector2(-_offset, 0f);
        var first = Math.Max(0, (int)MathF.Floor(_offset / width));
        var last = Math.Min(Count - 1, (int)MathF.Ceiling((_offset + Viewport.Rect.Width) / width) - 1);
        _leaving.Clear();
        foreach (var index in _shown.Keys)
        {
            if (index < first || index > last || _shown[index].SceneObject.IsDestroyed)
            {
                _leaving.Add(index);
            }
        }

        for (var i = 0; i < _leaving.Count; i++)
        {
            Recycle(_leaving[i]);
        }

        for (var index = first; index <= last; index++)
        {
            if (!_shown.ContainsKey(index))
            {
                Realise(index, width);
            }
        }

        var nearest = NearestIndex;
        if (nearest != _nearest)
        {
            _nearest = nearest;
            NearestChanged.Invoke(nearest);
        }
    }

    private void Realise(int index, float width)
    {
        var item = _factory?.Invoke(index);
        if (item is null)
        {
            return;
        }

        item.SceneObject.SetParent(_content!.SceneObject);
        item.AnchorMin = new Vector2(0f, 0f);
        item.AnchorMax = new Vector2(0f, 1f);
        item.Pivot = new Vector2(0f, 0.5f);
        item.SizeDelta = new Vector2(width, 0f);
        item.AnchoredPosition = new Vector2(index * width, 0f);
        item.SceneObject.SetActive(true);
        _shown[index] = item;
    }

    private void Recycle(int index)
    {
        var item = _shown[index];
        _shown.Remove(index);
        if (!item.SceneObject.IsDestroyed)
        {
            item.SceneObject.SetActive(false);
            _recycled.Push(item);
        }
    }

    private float WorldScale()
    {
        var matrix = Viewport.LocalToWorld;
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        return scale > 0f ? scale : 1f;
    }
}
