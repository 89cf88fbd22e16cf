using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.World;
using ZanKit.Services.Logging;

namespace VS2.DevTools;

/// <summary>
/// A prototype of moving an orthographic camera by touch: one finger pans, two fingers pinch to zoom about the point
/// between them, and the view stays inside a world of <see cref="WorldWidth"/> by <see cref="WorldHeight"/> centred
/// on the origin. The pointer's drags pan; <see cref="TouchStep"/> takes any number of touches.
/// </summary>
public sealed class DebugEvent : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Vector2[] _oneTouch = new Vector2[1];
    private Vector2? _oldTouchPos0;
    private Vector2? _oldTouchPos1;
    private float _oldTouchDis;

    /// <summary>The camera that moves; its object is what pans and keeps inside the world.</summary>
    public Camera? Camera { get; set; }

    public float WorldWidth { get; set; } = 60f;

    public float WorldHeight { get; set; } = 60f;

    public void OnPointerClick(PointerEventData eventData) => Log.Debug(">>> DebugEvent->OnPointerClick()");

    public void OnBeginDrag(PointerEventData eventData) => Log.Debug(">>> DebugEvent->OnBeginDrag()");

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Log.Debug(">>> DebugEvent->OnDrag()");
        _oneTouch[0] = eventData.Position;
        TouchStep(_oneTouch);
    }

    // The finger has left: the next drag starts from where it touches, not from where this one ended.
    public void OnEndDrag(PointerEventData eventData)
    {
        Log.Debug(">>> DebugEvent->OnEndDrag()");
        TouchStep([]);
    }

    /// <summary>One step of the touches on screen, in pixels (origin bottom left): pans, zooms or only remembers them.</summary>
    public void TouchStep(ReadOnlySpan<Vector2> touches)
    {
        if (touches.Length == 0)
        {
            _oldTouchPos0 = null;
            _oldTouchPos1 = null;
        }
        else if (touches.Length == 1)
        {
            StepOne(touches[0]);
        }
        else
        {
            StepTwo(touches[0], touches[1]);
        }
    }

    /// <summary>The position that keeps a view of that orthographic size and aspect inside the world; z stays.</summary>
    public Vector3 Clamp(Vector3 position, float orthographicSize, float aspect)
    {
        var viewHeight = 2f * orthographicSize;
        var viewWidth = viewHeight * aspect;
        var x = MathF.Min(MathF.Max(position.X, (viewWidth - WorldWidth) / 2f), (WorldWidth - viewWidth) / 2f);
        var y = MathF.Min(MathF.Max(position.Y, (viewHeight - WorldHeight) / 2f), (WorldHeight - viewHeight) / 2f);
        return new Vector3(x, y, position.Z);
    }

    private void StepOne(Vector2 touch)
    {
        if (_oldTouchPos0 is { } old && _oldTouchPos1 is null && Camera is { } camera)
        {
            var (_, height) = Pixels();
            var move = (old - touch) * 2f * camera.OrthographicSize / height;
            var transform = camera.Transform;
            transform.Position = Clamp(transform.Position + transform.TransformDirection(new Vector3(move, 0f)), camera.OrthographicSize, camera.Aspect);
            _oldTouchPos0 = touch;
            return;
        }

        _oldTouchPos0 = touch;
        _oldTouchPos1 = null;
    }

    private void StepTwo(Vector2 first, Vector2 second)
    {
        if (_oldTouchPos1 is { } oldSecond && _oldTouchPos0 is { } oldFirst && Camera is { } camera)
        {
            var distance = Vector2.Distance(first, second);
            var oldSize = camera.OrthographicSize;
            // Fingers on one point would zoom without end: the size stays.
            var size = distance > 0f ? oldSize * _oldTouchDis / distance : oldSize;
            var transform = camera.Transform;
            var position = transform.Position + Offset(camera, (oldFirst + oldSecond) / 2f, oldSize) - Offset(camera, (first + second) / 2f, size);
            camera.OrthographicSize = size;
            transform.Position = Clamp(position, size, camera.Aspect);
        }

        _oldTouchPos0 = first;
        _oldTouchPos1 = second;
        _oldTouchDis = Vector2.Distance(first, second);
    }

    // Where a screen point lies from the view's centre, in world units, for an orthographic size.
    private static Vector3 Offset(Camera camera, Vector2 screen, float size)
    {
        var (width, height) = Pixels();
        var local = (2f * screen - new Vector2(width, height)) * size / height;
        return camera.Transform.TransformDirection(new Vector3(local, 0f));
    }

    private static (float Width, float Height) Pixels() => (Screen.Width, Screen.Height);
}
