using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;

namespace Engine.Ui.Input;

/// <summary>The pointer's state as handlers see it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the down (or would receive the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that was hit when the pointer went down.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A click still counts: no drag has started since the down.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The front-most hit at the current position (the world hit carries its world point).</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>Wheel movement for scroll handlers.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Set by a handler to stop the bubbling of this event (scroll).</summary>
    public bool Used { get; set; }
}
