/*
 * Samples a curve that is built when the tween begins, not when it is created. Bind stores the
 * waypoints, Begin puts the transform's current position in front of them and builds the path, and
 * Apply writes the point for the eased progress. Waypoints must be in the space the local flag
 * selects.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Motion;

/// <summary>
/// Moves a transform along a Catmull-Rom curve from where it stands at the start through the given points, at
/// constant speed; the ease applies to the overall progress.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly List<Vector3> _waypoints = [];
    private readonly CatmullRomPath _path = new();
    private Vector3[] _buffer = new Vector3[8];
    private Transform _transform = null!;
    private bool _local;
    private int _resolution;

    public CatmullRomPath Path => _path;

    internal PathTween Bind(Transform transform, ReadOnlySpan<Vector3> waypoints, bool local, int resolution)
    {
        _transform = transform;
        _local = local;
        _resolution = resolution;
        _waypoints.Clear();
        foreach (var point in waypoints)
        {
            // Copied because a span cannot be kept until Begin runs.
            _waypoints.Add(point);
        }

        return this;
    }

    protected override void Begin()
    {
        var count = _waypoints.Count + 1;
        if (_buffer.Length < count)
        {
            // Grows to twice the need and stays with the pooled instance: 8 waypoints need 9 slots
            // and get 18.
            _buffer = new Vector3[count * 2];
        }

        _buffer[0] = _local ? _transform.LocalPosition : _transform.Position;
        for (var i = 0; i < _waypoints.Count; i++)
        {
            _buffer[i + 1] = _waypoints[i];
        }

        // Only the filled part is passed, as the buffer may hold points from an earlier use.
        _path.Build(_buffer.AsSpan(0, count), _resolution);
    }

    protected override void Apply(float progress)
    {
        var point = _path.PointAt(Easing.Evaluate(Ease, progress));
        if (_local)
        {
            _transform.LocalPosition = point;
        }
        else
        {
            _transform.Position = point;
        }
    }

    protected override void Clear()
    {
        _transform = null!;
        _waypoints.Clear();
    }
}
