/*
 * Turns clip time into an object's active flag: Resolve returns the node itself as target, and
 * Sample applies what Evaluate finds.
 */
using Engine.Scene;

namespace Engine.Motion;

/// <summary>Switches an object on and off at key times (each key holds until the next).</summary>
public sealed class ActiveTrack : AnimationTrack
{
    private readonly Keyframe<bool>[] _keys;

    public ActiveTrack(string path, params Keyframe<bool>[] keys)
        : base(path)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"Track '{path}' needs at least one key", nameof(keys));
        }

        _keys = keys;
    }

    public bool Evaluate(float time)
    {
        var value = _keys[0].Value;
        // Stops at the first later key, so keys must ascend in time; with keys at 1 and 3, time 2
        // gives the first, as does time 0.
        for (var i = 0; i < _keys.Length && _keys[i].Time <= time; i++)
        {
            value = _keys[i].Value;
        }

        return value;
    }

    internal override object? Resolve(SceneObject node) => node;

    internal override void Sample(object target, float time) => ((SceneObject)target).SetActive(Evaluate(time));
}
