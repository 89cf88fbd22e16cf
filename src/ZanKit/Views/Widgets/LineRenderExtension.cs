/*
 * Shapes a line renderer in its object's own space, replacing its width and points on each circle
 * call; arrows are refused with an exception.
 */
using System.Numerics;
using Engine.Effects;

namespace ZanKit.Views.Widgets;

public static class LineRenderExtension
{
    /// <summary>
    /// Tied to the 9 degree step below: 40 steps make 360 degrees, so point 40 lands on point 0 and
    /// closes the ring; change both together.
    /// </summary>
    private const int CirclePoints = 41;

    /// <summary>A closed circle of 41 points in local space, starting and ending at (0, radius), slightly toward the camera.</summary>
    public static void DrawCircle(this LineRenderer renderer, float radius)
    {
        renderer.UseWorldSpace = false;
        renderer.StartWidth = 0.01f;
        renderer.EndWidth = 0.01f;
        Span<Vector3> points = stackalloc Vector3[CirclePoints];
        for (var i = 0; i < CirclePoints; i++)
        {
            var angle = i * 9f * MathF.PI / 180f;
            points[i] = new Vector3(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, -0.05f);
        }

        renderer.SetPositions(points);
    }

    public static void DrawArrow(this LineRenderer renderer, Vector3 from, Vector3 to) =>
        throw new NotSupportedException($"Drawing an arrow from {from} to {to} is not available");
}
