using Engine.Scene;

namespace Engine.Motion;

/// <summary>
/// One animated property of an object found by <see cref="Path"/> below the animator ("" is the animator's
/// own object, "Panel/Title" a grandchild by names).
/// </summary>
public abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>The object the track writes to on <paramref name="node"/> (a transform, a component, the node), or null.</summary>
    internal abstract object? Resolve(SceneObject node);

    internal abstract void Sample(object target, float time);
}
