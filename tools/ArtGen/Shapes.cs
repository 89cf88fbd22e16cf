/*
 * Builds drawings out of functions that give a point's signed distance to an edge. The primitives
 * return such functions, and the combining methods wrap them in new ones, so a drawing is a chain
 * of calls that runs again for each sampled point; building it computes almost nothing. The sign
 * is dependable, but some distances are only estimates, which matters where Grow or a band along
 * the edge relies on them.
 */
using System.Numerics;

namespace ArtGen;

/// <summary>Primitive distance fields and the ways to combine them.</summary>
internal static class Shapes
{
    public static Shape Circle(float x, float y, float r) => p => Vector2.Distance(p, new Vector2(x, y)) - r;

    /// <summary>
    /// Exact on the edge but too small along the longer axis: with radii 0.3 and 0.1, a point 0.03
    /// beyond the long end gives 0.01. Both radii must be above zero.
    /// </summary>
    public static Shape Ellipse(float x, float y, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - x) / rx, (p.Y - y) / ry);
        var k = q.Length();
        return (k - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>
    /// (x, y) is the top left corner. The radius may be at most half the shorter side; at exactly
    /// half, the ends become semicircles.
    /// </summary>
    public static Shape Box(float x, float y, float w, float h, float radius = 0f) => p =>
    {
        var c = new Vector2(x + w / 2f, y + h / 2f);
        var d = Vector2.Abs(p - c) - new Vector2(w / 2f - radius, h / 2f - radius);
        // The first term measures from outside the inner box, the second from inside it; one of
        // them is always zero.
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    };

    /// <summary>
    /// A line with round ends and half-thickness r. The two ends must differ, or the projection
    /// divides zero by zero.
    /// </summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return Vector2.Distance(p, a + ba * t) - r;
    };

    /// <summary>A closed polygon from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }

        return Polygon(points);
    }

    /// <summary>
    /// Takes the nearest edge for the distance and flips the sign at each edge crossed, so concave
    /// outlines and either winding work. Neighbouring corners must not coincide.
    /// </summary>
    public static Shape Polygon(Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Testing one end with >= and the other with < counts a corner shared by two edges
            // once and skips horizontal edges.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    /// <summary>A regular polygon or, with an inner radius, a star.</summary>
    public static Shape Star(float x, float y, float r, int points, float inner = 0f, float turn = 0f)
    {
        var count = inner > 0f ? points * 2 : points;
        var v = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // Subtracting a quarter turn puts the first corner at the top. With five points and an
            // inner radius, ten corners follow at 36 degree steps, the odd ones on the inner
            // radius.
            var angle = turn + MathF.PI * 2f * i / count - MathF.PI / 2f;
            var radius = inner > 0f && i % 2 == 1 ? inner : r;
            v[i] = new Vector2(x + MathF.Cos(angle) * radius, y + MathF.Sin(angle) * radius);
        }

        return Polygon(v);
    }

    /// <summary>A ring (annulus) sector from angle a0 to a1 (radians, 0 = right, clockwise on screen).</summary>
    public static Shape Arc(float x, float y, float r, float thickness, float a0, float a1) => p =>
    {
        var q = p - new Vector2(x, y);
        var angle = MathF.Atan2(q.Y, q.X);
        var mid = (a0 + a1) / 2f;
        var half = (a1 - a0) / 2f;
        // Measuring from the middle of the sweep, wrapped to half a turn, lets the angles run past
        // a full turn.
        var delta = MathF.Abs(Wrap(angle - mid));
        var ring = MathF.Abs(q.Length() - r) - thickness / 2f;
        if (delta <= half)
        {
            return ring;
        }

        // Beyond the sweep the nearer end point counts, which rounds the ends.
        var end0 = new Vector2(x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r);
        var end1 = new Vector2(x + MathF.Cos(a1) * r, y + MathF.Sin(a1) * r);
        return MathF.Min(Vector2.Distance(p, end0), Vector2.Distance(p, end1)) - thickness / 2f;
    };

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    /// <summary>A union that melts the parts together over <paramref name="k"/> units.</summary>
    public static Shape Smooth(float k, params Shape[] shapes) => p =>
    {
        var d = shapes[0](p);
        for (var i = 1; i < shapes.Length; i++)
        {
            var e = shapes[i](p);
            // Where the parts differ by k or more this is the plain minimum. Where they are equal,
            // h is 0.5 and the result drops by k / 4, which fills the seam. k must not be zero.
            var h = Math.Clamp(0.5f + 0.5f * (e - d) / k, 0f, 1f);
            d = e + (d - e) * h - k * h * (1f - h);
        }

        return d;
    };

    public static Shape Intersect(this Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>
    /// Negating b swaps its inside and outside, so only what lies in a and outside b remains.
    /// </summary>
    public static Shape Minus(this Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    /// <summary>
    /// A negative amount shrinks the shape.
    /// </summary>
    public static Shape Grow(this Shape a, float by) => p => a(p) - by;

    public static Shape Move(this Shape a, float dx, float dy) => p => a(p - new Vector2(dx, dy));

    /// <summary>Rotates the shape by <paramref name="angle"/> radians about (cx, cy).</summary>
    public static Shape Turn(this Shape a, float angle, float cx, float cy)
    {
        // The sample point is turned backwards, which turns the shape forwards: clockwise on
        // screen for a positive angle. Sine and cosine are computed once, not per point.
        var (sin, cos) = MathF.SinCos(-angle);
        return p =>
        {
            var q = p - new Vector2(cx, cy);
            return a(new Vector2(q.X * cos - q.Y * sin + cx, q.X * sin + q.Y * cos + cy));
        };
    }

    /// <summary>The shape and its mirror image across x = 0.5.</summary>
    public static Shape Mirror(this Shape a) => p => MathF.Min(a(p), a(new Vector2(1f - p.X, p.Y)));

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI)
        {
            angle -= MathF.PI * 2f;
        }

        while (angle < -MathF.PI)
        {
            angle += MathF.PI * 2f;
        }

        return angle;
    }
}
