using System.Numerics;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>Cubic Bezier curves, for paths that bulge to one side on their way.</summary>
public static class Bezier
{
    /// <summary>The point at <paramref name="t"/> (0 to 1) of the curve from p0 to p3 pulled towards p1 and p2.</summary>
    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// The points at t = 1/n, 2/n, ... 1 of the curve from <paramref name="startPosition"/> to
    /// <paramref name="endPosition"/>: the start itself is left out; none when <paramref name="division"/> is below 1.
    /// </summary>
    public static Vector3[] MakeBezierPoints(Vector3 startPosition, Vector3 endPosition, Vector3 startTangent, Vector3 endTangent, int division)
    {
        if (division < 1)
        {
            return [];
        }

        var points = new Vector3[division];
        for (var i = 1; i <= division; i++)
        {
            points[i - 1] = CalculateBezierPoint((float)i / division, startPosition, startTangent, endTangent, endPosition);
        }

        return points;
    }
}
