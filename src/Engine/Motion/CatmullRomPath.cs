using System.Numerics;

namespace Engine.Motion;

/// <summary>
/// A Catmull-Rom curve through a list of points, measured by arc length so it can be walked at constant
/// speed. The ends are extended by mirroring the neighbouring point. Buffers are reused between builds.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _lengths = [];
    private int _resolution = 10;

    /// <summary>Total length along the sampled curve.</summary>
    public float Length { get; private set; }

    public int PointCount => _points.Count;

    /// <summary>Builds the curve through <paramref name="points"/> with <paramref name="resolution"/> samples per segment.</summary>
    public void Build(ReadOnlySpan<Vector3> points, int resolution)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A path needs at least one point", nameof(points));
        }

        _points.Clear();
        foreach (var point in points)
        {
            _points.Add(point);
        }

        _resolution = Math.Max(1, resolution);
        _lengths.Clear();
        _lengths.Add(0f);
        var total = 0f;
        var previous = _points[0];
        var segments = _points.Count - 1;
        for (var segment = 0; segment < segments; segment++)
        {
            for (var step = 1; step <= _resolution; step++)
            {
                var point = Evaluate(segment, step / (float)_resolution);
                total += Vector3.Distance(previous, point);
                _lengths.Add(total);
                previous = point;
            }
        }

        Length = total;
    }

    /// <summary>The point on segment <paramref name="segment"/> (from point i to i + 1) at parameter <paramref name="t"/>.</summary>
    public Vector3 Evaluate(int segment, float t)
    {
        var last = _points.Count - 1;
        if (last == 0)
        {
            return _points[0];
        }

        segment = Math.Clamp(segment, 0, last - 1);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? _points[segment + 2] : 2f * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point reached after <paramref name="progress"/> (0..1) of the length, walking at constant speed.</summary>
    public Vector3 PointAt(float progress)
    {
        if (_points.Count == 1 || Length <= 0f)
        {
            return _points[^1];
        }

        var distance = Math.Clamp(progress, 0f, 1f) * Length;
        var low = 0;
        var high = _lengths.Count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (_lengths[middle] < distance)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var span = _lengths[high] - _lengths[low];
        var within = span > 0f ? (distance - _lengths[low]) / span : 0f;
        var sample = low + within;
        var segment = (int)(sample / _resolution);
        var t = sample / _resolution - segment;
        if (segment >= _points.Count - 1)
        {
            return _points[^1];
        }

        return Evaluate(segment, t);
    }
}
