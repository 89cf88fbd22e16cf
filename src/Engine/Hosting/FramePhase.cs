namespace Engine.Hosting;

/// <summary>Slots of the frame in which engine features run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: pointer and key dispatch.</summary>
    Input,

    /// <summary>After the per-frame updates, delayed calls and routines.</summary>
    Tweens,

    Animators,

    Effects,
}
