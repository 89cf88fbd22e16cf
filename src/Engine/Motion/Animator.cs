using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Motion;

/// <summary>
/// Plays named states of a controller on one layer. <see cref="Play"/> only records the request: the state
/// starts at the next animator step (the animator phase of this frame when called from an update), so the
/// last request of a frame wins and nothing calls back from inside <see cref="Play"/>. Playing the current
/// state again restarts it. A request on an inactive animator is dropped; a re-enabled animator starts over
/// from its default state. Events call the handlers registered by name and every
/// <see cref="IAnimationEventReceiver"/> on the same object; destroying the object inside an event stops the rest.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimatorState, object?[]> _bindings = [];
    private readonly Dictionary<string, Action<string?>> _handlers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _current;
    private AnimatorState? _requested;
    private float _time;
    private bool _finished;

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            _current = null;
            _requested = null;
            if (IsActiveAndEnabled)
            {
                RequestDefault();
            }
        }
    }

    /// <summary>The state that has started playing (a request takes over at the next animator step).</summary>
    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>Progress through the current clip: 0 at the start, 1 at the end (1 for a clip of length 0).</summary>
    public float NormalizedTime => _current is null ? 0f : _current.Clip.Length > 0f ? _time / _current.Clip.Length : 1f;

    /// <summary>A state plays and has not reached its end (looping states never do).</summary>
    public bool IsPlaying => _current is not null && !_finished;

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    /// <summary>Asks for <paramref name="stateName"/> to start; unknown names warn and change nothing.</summary>
    public void Play(string stateName)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (_controller is null || !_controller.TryGetState(stateName, out var state))
        {
            EngineConsole.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return;
        }

        _requested = state;
    }

    /// <summary>Calls <paramref name="handler"/> (with the event's argument) for events named <paramref name="function"/>.</summary>
    public void SetEventHandler(string function, Action<string?> handler) => _handlers[function] = handler;

    public void RemoveEventHandler(string function) => _handlers.Remove(function);

    protected internal override void Awake() => EngineLoop.Current.Feature<AnimatorSystem>().Register(this);

    protected internal override void OnEnable()
    {
        if (_requested is null)
        {
            RequestDefault();
        }
    }

    protected internal override void OnDisable()
    {
        _current = null;
        _requested = null;
        _finished = false;
        _time = 0f;
    }

    internal void Step(float deltaSeconds)
    {
        if (_requested is not null)
        {
            Enter(_requested);
            return;
        }

        if (_current is null || _finished)
        {
            return;
        }

        var state = _current;
        var clip = state.Clip;
        var previous = _time;
        _time += deltaSeconds * Speed * state.Speed;
        if (clip.Loop)
        {
            if (_time < clip.Length)
            {
                Sample(state, _time);
                Fire(state, previous, _time, includeStart: false);
                return;
            }

            Sample(state, clip.Length);
            if (!Fire(state, previous, clip.Length, includeStart: false))
            {
                return;
            }

            _time %= clip.Length;
            Sample(state, _time);
            Fire(state, 0f, _time, includeStart: true);
            return;
        }

        if (_time >= clip.Length)
        {
            _time = clip.Length;
            _finished = true;
        }

        Sample(state, _time);
        Fire(state, previous, _time, includeStart: false);
    }

    private void RequestDefault()
    {
        var name = _controller?.DefaultStateName;
        _requested = name is not null && _controller!.TryGetState(name, out var state) ? state : null;
    }

    private void Enter(AnimatorState state)
    {
        _requested = null;
        _current = state;
        _time = 0f;
        _finished = state.Clip.Length <= 0f;
        Sample(state, 0f);
        Fire(state, 0f, 0f, includeStart: true);
    }

    private void Sample(AnimatorState state, float time)
    {
        var bindings = Bind(state);
        var tracks = state.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = bindings[i];
            if (target is not null && IsGone(target))
            {
                // The animated child was replaced (a rebuilt template): find it again by its path.
                target = bindings[i] = Resolve(tracks[i]);
            }

            if (target is not null)
            {
                tracks[i].Sample(target, time);
            }
        }
    }

    /// <summary>Raises the events in (from, to] (or [from, to]); false when a handler replaced the state or destroyed the object.</summary>
    private bool Fire(AnimatorState state, float from, float to, bool includeStart)
    {
        var events = state.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var marker = events[i];
            var reached = includeStart ? marker.Time >= from && marker.Time <= to : marker.Time > from && marker.Time <= to;
            if (!reached)
            {
                continue;
            }

            Dispatch(marker);
            if (IsDestroyed || _requested is not null || _current != state)
            {
                return false;
            }
        }

        return true;
    }

    private void Dispatch(in AnimationEvent marker)
    {
        try
        {
            if (_handlers.TryGetValue(marker.Function, out var handler))
            {
                handler(marker.Argument);
            }

            var components = SceneObject.Components;
            for (var i = 0; i < components.Count && !IsDestroyed; i++)
            {
                if (components[i] is IAnimationEventReceiver receiver && !components[i].IsDestroyed)
                {
                    receiver.OnAnimationEvent(marker.Function, marker.Argument);
                }
            }
        }
        catch (Exception error)
        {
            EngineLoop.Current.ReportUnhandled(error, this);
        }
    }

    private object?[] Bind(AnimatorState state)
    {
        if (_bindings.TryGetValue(state, out var bound))
        {
            return bound;
        }

        var tracks = state.Clip.Tracks;
        bound = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            bound[i] = Resolve(tracks[i]);
            if (bound[i] is null)
            {
                EngineConsole.Warning($"Clip '{state.Clip.Name}' on '{Name}' animates '{tracks[i].Path}', which has nothing to animate");
            }
        }

        _bindings.Add(state, bound);
        return bound;
    }

    private object? Resolve(AnimationTrack track) => FindPath(track.Path) is { } node ? track.Resolve(node) : null;

    private static bool IsGone(object target) => target switch
    {
        SceneObject node => node.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    private SceneObject? FindPath(string path)
    {
        var node = SceneObject;
        if (path.Length == 0)
        {
            return node;
        }

        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            for (var i = 0; i < node.ChildCount; i++)
            {
                if (node.GetChild(i).Name == part)
                {
                    next = node.GetChild(i);
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }
}
