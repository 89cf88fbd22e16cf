using System.Collections;
using Engine.Hosting;
using Engine.Scheduling;

namespace Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. The engine calls its steps in this order: creation (Awake),
/// enable, start (before its first frame), per-frame (Update), late per-frame (LateUpdate), disable and
/// destruction. Overrides of a step call the base version first.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal ComponentState State;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed => State.HasFlag(ComponentState.Destroyed);

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (SceneObject.ActiveInHierarchy && State.HasFlag(ComponentState.Awoken))
            {
                if (value)
                {
                    EngineLoop.Current.Lifecycle.Enable(this);
                }
                else
                {
                    EngineLoop.Current.Lifecycle.Disable(this);
                }
            }
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The platform's pause (true) and resume (false) notice.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delaySeconds"/> of game time (0 = next frame).</summary>
    public void Invoke(Action action, float delaySeconds) =>
        EngineLoop.Current.Invokes.Schedule(this, action, delaySeconds, repeatSeconds: -1f);

    /// <summary>Calls <paramref name="action"/> after the delay and then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), repeatSeconds, "A repeating call needs a positive interval");
        }

        EngineLoop.Current.Invokes.Schedule(this, action, delaySeconds, repeatSeconds);
    }

    public void CancelInvoke() => EngineLoop.Current.Invokes.CancelAll(this);

    public void CancelInvoke(Action action) => EngineLoop.Current.Invokes.Cancel(this, action);

    public bool IsInvoking(Action action) => EngineLoop.Current.Invokes.IsScheduled(this, action);

    /// <summary>
    /// Runs a routine that can wait across frames. It is stopped when this component is destroyed or its object
    /// is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => EngineLoop.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => EngineLoop.Current.Routines.Stop(routine);

    public void StopAllRoutines() => EngineLoop.Current.Routines.StopAll(this);

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}
