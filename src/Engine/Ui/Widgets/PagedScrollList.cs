using System.Numerics;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Templates;

namespace Engine.Ui.Widgets;

/// <summary>
/// A horizontal list of pages, one <see cref="ItemWidth"/> apart, that only keeps the pages near the view: pages that
/// scroll away are parked and handed out again by <see cref="CreateItem"/>. A drag moves the pages; on release the
/// end-of-drag callback may choose a snap target, else a slow release snaps to the nearest page and a fast one glides.
/// Snap targets are clamped to the pages. A wheel notch turns one page (towards the player: the next one). Put it on
/// the viewport (with a mask and a raycast target graphic).
/// </summary>
public sealed class PagedScrollList : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Dictionary<int, SceneObject> _shown = [];
    private readonly Dictionary<string, Stack<SceneObject>> _parked = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> _templateOf = [];
    private readonly List<int> _leaving = [];
    [NotCloned]
    private Func<int, SceneObject?>? _factory;
    [NotCloned]
    private int _count;
    [NotCloned]
    private float _offset;
    [NotCloned]
    private float _velocity;
    [NotCloned]
    private float _dragStartOffset;
    [NotCloned]
    private float _dragStartPointer;
    [NotCloned]
    private bool _dragging;
    [NotCloned]
    private int _snapTarget = -1;
    [NotCloned]
    private bool _snapChosen;
    [NotCloned]
    private int _nearest = -1;
    [NotCloned]
    private float _wheel;

    /// <summary>The parent of the pages; anchored at the viewport's left edge.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The distance between pages; the viewport's width when 0.</summary>
    public float ItemWidth { get; set; }

    /// <summary>Releases slower than this (canvas units per second) snap to the nearest page by themselves.</summary>
    public float SnapVelocityThreshold { get; set; } = 500f;

    /// <summary>How fast a snap closes the distance: the share left after one second.</summary>
    public float SnapDecay { get; set; } = 1e-4f;

    public float DecelerationRate { get; set; } = 0.135f;

    public UiEvent OnBeginDrag { get; } = new();

    public UiEvent OnDragging { get; } = new();

    public UiEvent OnEndDrag { get; } = new();

    public UiEvent OnSnapFinished { get; } = new();

    public UiEvent<int> OnNearestChanged { get; } = new();

    public int Count => _count;

    /// <summary>The content's horizontal speed (positive: pages moving right, toward earlier pages).</summary>
    public float Velocity => _velocity;

    /// <summary>The page nearest to the left edge of the viewport.</summary>
    public int NearestIndex => _count == 0 ? -1 : Math.Clamp((int)MathF.Round(_offset / Width), 0, _count - 1);

    public float ScrollOffset => _offset;

    /// <summary>Starts over with <paramref name="count"/> pages, built on demand by <paramref name="factory"/>.</summary>
    public void Init(int count, Func<int, SceneObject?> factory)
    {
        _factory = factory;
        _count = Math.Max(0, count);
        Reset();
    }

    /// <summary>Parks every page and scrolls back to the first.</summary>
    public void Reset()
    {
        foreach (var index in _shown.Keys)
        {
            _leaving.Add(index);
        }

        foreach (var index in _leaving)
        {
            Park(index);
        }

        _leaving.Clear();
        _offset = 0f;
        _velocity = 0f;
        _snapTarget = -1;
        _nearest = -1;
        Refresh();
    }

    /// <summary>A page made from the named template: a parked one when there is one, else a new instance.</summary>
    public SceneObject CreateItem(string template)
    {
        var item = _parked.TryGetValue(template, out var parked) && parked.Count > 0 ? parked.Pop() : TemplateRegistry.Instantiate(template);
        _templateOf[item] = template;
        item.SetActive(true);
        return item;
    }

    public SceneObject? GetShownItem(int index) => _shown.GetValueOrDefault(index);

    /// <summary>Where a page's top-left corner lies relative to the viewport's top-left corner, in canvas units.</summary>
    public Vector2 ItemTopLeftInViewport(int index) => new(index * Width - _offset, 0f);

    public void SetSnapTarget(int index)
    {
        if (_count == 0)
        {
            return;
        }

        _snapTarget = Math.Clamp(index, 0, _count - 1);
        _snapChosen = true;
        _velocity = 0f;
    }

    public void ClearSnap()
    {
        _snapTarget = -1;
        _snapChosen = true;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _snapTarget = -1;
        _velocity = 0f;
        _dragStartOffset = _offset;
        _dragStartPointer = eventData.PressPosition.X;
        OnBeginDrag.Invoke();
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        var before = _offset;
        SetOffset(_dragStartOffset - (eventData.Position.X - _dragStartPointer) / WorldScale());
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            _velocity = (before - _offset) / deltaTime;
        }

        OnDragging.Invoke();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        _snapChosen = false;
        OnEndDrag.Invoke();
        if (!_snapChosen && MathF.Abs(_velocity) < SnapVelocityThreshold)
        {
            SetSnapTarget(NearestIndex);
        }
    }

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (_dragging || _count == 0)
        {
            return;
        }

        // Notches add up (a touchpad sends fractions); several notches turn several pages from the page already aimed at.
        _wheel += eventData.ScrollDelta;
        var pages = (int)_wheel;
        if (pages == 0)
        {
            return;
        }

        _wheel -= pages;
        SetSnapTarget((_snapTarget >= 0 ? _snapTarget : NearestIndex) - pages);
    }

    protected internal override void Update()
    {
        base.Update();
        if (_dragging || _count == 0)
        {
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        if (_snapTarget >= 0)
        {
            var goal = _snapTarget * Width;
            var next = goal + (_offset - goal) * MathF.Pow(SnapDecay, deltaTime);
            if (MathF.Abs(next - goal) < 0.5f)
            {
                SetOffset(goal);
                _snapTarget = -1;
                OnSnapFinished.Invoke();
                return;
            }

            SetOffset(next);
            return;
        }

        if (_velocity != 0f)
        {
            _velocity *= MathF.Pow(DecelerationRate, deltaTime);
            if (MathF.Abs(_velocity) < 1f)
            {
                _velocity = 0f;
            }

            SetOffset(_offset - _velocity * deltaTime);
        }
    }

    private float Width => ItemWidth > 0f ? ItemWidth : MathF.Max(1f, ((RectTransform)Transform).Rect.Width);

    private void SetOffset(float offset)
    {
        var clamped = Math.Clamp(offset, 0f, MathF.Max(0f, (_count - 1) * Width));
        if (clamped != offset)
        {
            _velocity = 0f;
        }

        _offset = clamped;
        Refresh();
    }

    // Shows the pages that overlap the view or sit next to it, parks the others, and reports a new nearest page.
    private void Refresh()
    {
        if (Content is not null)
        {
            Content.AnchoredPosition = new Vector2(-_offset, Content.AnchoredPosition.Y);
        }

        var width = Width;
        var viewport = ((RectTransform)Transform).Rect.Width;
        var first = Math.Max(0, (int)MathF.Floor(_offset / width) - 1);
        var last = Math.Min(_count - 1, (int)MathF.Floor((_offset + viewport) / width) + 1);
        foreach (var index in _shown.Keys)
        {
            if (index < first || index > last)
            {
                _leaving.Add(index);
            }
        }

        foreach (var index in _leaving)
        {
            Park(index);
        }

        _leaving.Clear();
        for (var index = first; index <= last; index++)
        {
            if (!_shown.ContainsKey(index) && _factory?.Invoke(index) is { } item)
            {
                Place(item, index, width);
            }
        }

        var nearest = NearestIndex;
        if (nearest != _nearest)
        {
            _nearest = nearest;
            OnNearestChanged.Invoke(nearest);
        }
    }

    private void Place(SceneObject item, int index, float width)
    {
        _shown[index] = item;
        if (Content is not null)
        {
            item.SetParent(Content.SceneObject);
        }

        if (item.Transform is RectTransform rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(index * width, 0f);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, 0f);
        }
    }

    private void Park(int index)
    {
        var item = _shown[index];
        _shown.Remove(index);
        if (item.IsDestroyed)
        {
            return;
        }

        if (_templateOf.TryGetValue(item, out var template))
        {
            if (!_parked.TryGetValue(template, out var parked))
            {
                parked = new Stack<SceneObject>();
                _parked.Add(template, parked);
            }

            item.SetActive(false);
            parked.Push(item);
            return;
        }

        SceneObject.DestroyImmediate(item);
    }

    private float WorldScale()
    {
        var matrix = ((RectTransform)Transform).LocalToWorld;
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        return scale > 0f ? scale : 1f;
    }
}
