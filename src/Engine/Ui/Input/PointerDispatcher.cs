/*
 * Follows one pointer gesture from press to release and calls the matching handler interfaces on
 * scene objects. RunFrame updates the position, then runs Press, Move, Release and Scroll in that
 * order, so a press and release within one frame still make a click. Press chooses the pressed and
 * the drag object, and both stay fixed in EventData until Move drops the press or Release clears
 * them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;

namespace Engine.Ui.Input;

/// <summary>
/// Turns the frame's pointer into UI events. Down goes to the nearest handler above the hit object (else the
/// nearest click handler becomes the pressed object); up goes to the pressed object, then click, when the click
/// handler under the release point is that same object. A drag starts past a small threshold on the nearest drag
/// handler and cancels the click.
/// </summary>
public sealed class PointerDispatcher : IFrameSystem
{
    /// <summary>Pixels the pointer must travel before a drag starts.</summary>
    public const float DragThreshold = 10f;

    private readonly EngineLoop _loop;
    private readonly UiRaycaster _raycaster;
    private Vector2 _lastPosition;

    internal PointerDispatcher(EngineLoop loop, UiRaycaster raycaster)
    {
        _loop = loop;
        _raycaster = raycaster;
    }

    /// <summary>
    /// One instance is reused for all events, so a handler that needs values later must copy them.
    /// </summary>
    public PointerEventData EventData { get; } = new();

    public void RunFrame()
    {
        var input = _loop.Input;
        var data = EventData;
        var position = input.PointerPosition;
        data.Delta = position - _lastPosition;
        data.Position = position;
        _lastPosition = position;

        if (input.PointerPressedThisFrame)
        {
            Press(data);
        }

        // The release frame is included so that its last movement reaches the drag handler before
        // the drag ends.
        if (input.PointerHeld || input.PointerReleasedThisFrame)
        {
            Move(data);
        }

        if (input.PointerReleasedThisFrame)
        {
            Release(data);
        }

        if (input.ScrollDelta != 0f)
        {
            Scroll(data, input.ScrollDelta);
        }
    }

    /// <summary>
    /// Also stores the hit in CurrentRaycast for the handlers to read, or resets it on a miss.
    /// </summary>
    private SceneObject? HitObject(PointerEventData data)
    {
        if (_raycaster.Raycast(data.Position, out var hit))
        {
            data.CurrentRaycast = hit;
            return hit.Target;
        }

        data.CurrentRaycast = default;
        return null;
    }

    private void Press(PointerEventData data)
    {
        var over = HitObject(data);
        data.PressPosition = data.Position;
        data.RawPointerPress = over;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Used = false;

        var downObject = PointerEvents.FindHandler<IPointerDownHandler>(over);
        // A down handler wins over a click handler. If the two sit on different objects, the
        // release finds a click object other than the pressed one and no click is sent.
        data.PointerPress = downObject ?? PointerEvents.FindHandler<IPointerClickHandler>(over);
        // Chosen at the press, so the drag stays with this object even when the pointer leaves it.
        data.PointerDrag = PointerEvents.FindHandler<IDragHandler>(over);
        if (downObject is not null)
        {
            PointerEvents.Handler<IPointerDownHandler>(downObject)?.OnPointerDown(data);
        }
    }

    private void Move(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (drag is null || drag.IsDestroyed)
        {
            return;
        }

        if (!data.Dragging)
        {
            // Travel of 6 across and 8 up is a distance of exactly 10, which starts the drag.
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
            {
                return;
            }

            data.Dragging = true;
            PointerEvents.Handler<IBeginDragHandler>(drag)?.OnBeginDrag(data);

            // Dragging something else than the pressed object lifts the press: no click follows.
            if (data.PointerPress is { } pressed && pressed != drag)
            {
                // The up event is sent now, and clearing PointerPress keeps Release from sending
                // it again. When one object takes both press and drag, its press is kept and a
                // click can still follow.
                PointerEvents.Handler<IPointerUpHandler>(pressed)?.OnPointerUp(data);
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }

        // A pointer held still during a drag sends no event.
        if (data.Delta != Vector2.Zero)
        {
            PointerEvents.Handler<IDragHandler>(drag)?.OnDrag(data);
        }
    }

    private void Release(PointerEventData data)
    {
        var over = HitObject(data);
        var pressed = data.PointerPress;
        if (pressed is not null && !pressed.IsDestroyed)
        {
            PointerEvents.Handler<IPointerUpHandler>(pressed)?.OnPointerUp(data);
            var clickObject = PointerEvents.FindHandler<IPointerClickHandler>(over);
            // Destruction is checked again because the up handler just called may have destroyed
            // the object.
            if (data.EligibleForClick && clickObject == pressed && !pressed.IsDestroyed)
            {
                PointerEvents.Handler<IPointerClickHandler>(pressed)?.OnPointerClick(data);
            }
        }

        if (data.Dragging && data.PointerDrag is { IsDestroyed: false } drag)
        {
            PointerEvents.Handler<IEndDragHandler>(drag)?.OnEndDrag(data);
        }

        // With the drag object cleared, Move does nothing until the next press chooses one.
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    private void Scroll(PointerEventData data, float delta)
    {
        data.ScrollDelta = delta;
        var target = PointerEvents.FindHandler<IScrollHandler>(HitObject(data));
        if (target is not null)
        {
            PointerEvents.Handler<IScrollHandler>(target)?.OnScroll(data);
        }

        // The delta is set only around the scroll event, so other events read zero.
        data.ScrollDelta = 0f;
    }
}
