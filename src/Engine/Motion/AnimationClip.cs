using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.World;

namespace Engine.Motion;

/// <summary>
/// A clip authored in code: a length, tracks over properties of objects below the animator, and event
/// markers. A looping clip starts over at its end; a clip of length 0 is a pose set at once.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name;

    public float Length { get; } = length >= 0f ? length : throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' cannot have a negative length");

    /// <summary>Loops only when it has a length.</summary>
    public bool Loop { get; } = loop && length > 0f;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order (markers at one time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip Track<TTarget, TValue>(string path, Action<TTarget, TValue> write, Func<TValue, TValue, float, TValue> blend, params Keyframe<TValue>[] keys)
        where TTarget : class =>
        Add(new KeyframeTrack<TTarget, TValue>(path, write, blend, keys));

    public AnimationClip LocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        Track<Transform, Vector3>(path, static (t, v) => t.LocalPosition = v, Blend.Vector3, keys);

    public AnimationClip LocalScale(string path, params Keyframe<Vector3>[] keys) =>
        Track<Transform, Vector3>(path, static (t, v) => t.LocalScale = v, Blend.Vector3, keys);

    /// <summary>Rotation keys in Euler degrees (order z, x, y), blended per axis.</summary>
    public AnimationClip LocalEuler(string path, params Keyframe<Vector3>[] keys) =>
        Track<Transform, Vector3>(path, static (t, v) => t.LocalEulerAngles = v, Blend.Vector3, keys);

    public AnimationClip LocalRotation(string path, params Keyframe<Quaternion>[] keys) =>
        Track<Transform, Quaternion>(path, static (t, v) => t.LocalRotation = v, Blend.Rotation, keys);

    public AnimationClip Active(string path, params Keyframe<bool>[] keys) => Add(new ActiveTrack(path, keys));

    public AnimationClip AnchoredPosition(string path, params Keyframe<Vector2>[] keys) =>
        Track<RectTransform, Vector2>(path, static (r, v) => r.AnchoredPosition = v, Blend.Vector2, keys);

    /// <summary>The alpha of a canvas group on the object (fading everything below it).</summary>
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) =>
        Track<CanvasGroup, float>(path, static (g, v) => g.Alpha = v, Blend.Float, keys);

    /// <summary>A camera's vertical field of view (with position and rotation tracks: a camera pose).</summary>
    public AnimationClip FieldOfView(string path, params Keyframe<float>[] keys) =>
        Track<Camera, float>(path, static (c, v) => c.FieldOfView = v, Blend.Float, keys);

    public AnimationClip GraphicColor(string path, params Keyframe<Color>[] keys) =>
        Track<Graphic, Color>(path, static (g, v) => g.Color = v, Blend.Color, keys);

    public AnimationClip Event(float time, string function, string? argument = null)
    {
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{function}' lies outside clip '{Name}' (length {Length})");
        }

        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new AnimationEvent(time, function, argument));
        return this;
    }

    /// <summary>An event at the clip's end.</summary>
    public AnimationClip EndEvent(string function, string? argument = null) => Event(Length, function, argument);
}
