/*
 * Serves the scene and scheduling tests as a probe component: its overrides turn lifecycle calls
 * into "name.step" lines, and an optional action lets a test act from inside Update.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>Writes every step it receives to a shared journal.</summary>
internal sealed class StepRecorder : Component
{
    /// <summary>
    /// Starts as a private list, so calls made before a test assigns its shared journal are kept
    /// out of it.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<StepRecorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Name}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Name}.Start");

    protected internal override void Update()
    {
        // Written before the action runs, so the entry exists even when the action throws or
        // destroys this very object.
        Journal.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Name}.Pause({paused})");
}
