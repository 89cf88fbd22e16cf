using System.Numerics;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Templates;

namespace Engine.Ui.Widgets;

/// <summary>
/// A vertical scroll area: dragging or the wheel moves <see cref="Content"/> inside <see cref="Viewport"/>, kept within
/// its bounds, and a released drag glides on and slows down. Put it on the viewport (with a mask and a raycast
/// target graphic) and anchor the content to the viewport's top.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NotCloned]
    private float _velocity;
    [NotCloned]
    private bool _dragging;
    [NotCloned]
    private float _dragStartOffset;
    [NotCloned]
    private float _dragStartPointer;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The content's vertical speed in canvas units per second (positive: moving up).</summary>
    public float Velocity => _velocity;

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float ScrollRange => Content is null || ViewportRect is null ? 0f : MathF.Max(0f, Content.Rect.Height - ViewportRect.Rect.Height);

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => ScrollRange <= 0f || Content is null ? 1f : 1f - Content.AnchoredPosition.Y / ScrollRange;
        set => SetOffset((1f - Math.Clamp(value, 0f, 1f)) * ScrollRange);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = 0f;
        _dragStartOffset = Content?.AnchoredPosition.Y ?? 0f;
        _dragStartPointer = eventData.PressPosition.Y;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        // Measured from the press, so the travel before the drag threshold counts too.
        var before = Content.AnchoredPosition.Y;
        SetOffset(_dragStartOffset + (eventData.Position.Y - _dragStartPointer) / WorldScale());
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime > 0f)
        {
            _velocity = (Content.AnchoredPosition.Y - before) / deltaTime;
        }
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not null)
        {
            _velocity = 0f;
            SetOffset(Content.AnchoredPosition.Y - eventData.ScrollDelta * ScrollSensitivity);
        }
    }

    public void StopMovement() => _velocity = 0f;

    protected internal override void Update()
    {
        base.Update();
        if (_dragging || _velocity == 0f || Content is null)
        {
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(_velocity) < 1f)
        {
            _velocity = 0f;
            return;
        }

        SetOffset(Content.AnchoredPosition.Y + _velocity * deltaTime);
    }

    private RectTransform? ViewportRect => Viewport ?? Transform as RectTransform;

    private void SetOffset(float offset)
    {
        if (Content is null)
        {
            return;
        }

        var clamped = Math.Clamp(offset, 0f, ScrollRange);
        if (clamped != offset)
        {
            _velocity = 0f;
        }

        var position = Content.AnchoredPosition;
        if (position.Y != clamped)
        {
            Content.AnchoredPosition = new Vector2(position.X, clamped);
            OnValueChanged.Invoke(VerticalNormalizedPosition);
        }
    }

    private float WorldScale()
    {
        var matrix = (ViewportRect ?? Content!).LocalToWorld;
        var scale = new Vector2(matrix.M21, matrix.M22).Length();
        return scale > 0f ? scale : 1f;
    }
}
