/*
 * Checks the Catmull-Rom path by itself, then a tween that moves an object along one. Build takes
 * the points and prepares the length; Evaluate addresses a segment and a position within it, while
 * PointAt takes progress by distance over the whole path.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;

namespace Engine.Tests.Motion;

public sealed class PathSamplingTests
{
    /// <summary>
    /// The middle point is at 4, but half of the 10 units is 5: progress must follow distance, not
    /// point number.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.9f, 9f)]
    [InlineData(1f, 10f)]
    public void A_straight_path_with_uneven_points_is_walked_at_constant_speed(float progress, float expectedX)
    {
        var path = new CatmullRomPath();
        path.Build([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(10f, 0f, 0f)], 40);

        Assert.Equal(expectedX, path.PointAt(progress).X, 2);
        Assert.Equal(10f, path.Length, 2);
    }

    [Fact]
    public void The_curve_passes_through_every_point()
    {
        var points = new[] { Vector3.Zero, new Vector3(2f, 3f, 1f), new Vector3(5f, -1f, 0f), new Vector3(6f, 0f, 4f) };
        var path = new CatmullRomPath();
        path.Build(points, 10);

        // Segment i runs from point i to i + 1, so four points give three segments. The start is
        // exact; the end allows for rounding.
        for (var i = 0; i < points.Length - 1; i++)
        {
            Assert.Equal(points[i], path.Evaluate(i, 0f));
            Assert.True(Vector3.Distance(points[i + 1], path.Evaluate(i, 1f)) < 1e-4f);
        }
    }

    /// <summary>
    /// With length 0 there is no distance to divide by, so any progress must give the point.
    /// </summary>
    [Fact]
    public void A_single_point_path_stays_there()
    {
        var path = new CatmullRomPath();
        path.Build([Vector3.One], 10);

        Assert.Equal(Vector3.One, path.PointAt(0.5f));
        Assert.Equal(0f, path.Length);
    }

    [Fact]
    public void A_path_tween_starts_from_the_current_position_and_lands_on_the_last_point()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("icon");
        node.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        var arrived = false;
        // The current position is put before the two given points, making a path of three. The
        // tween reads it in its first step, so Path is inspected only after that.
        var tween = node.Transform.LocalPathTo([new Vector3(0f, 3f, 0f), new Vector3(4f, 0f, 0f)], 0.5f).SetEase(Ease.InOutQuad).OnComplete(() => arrived = true);

        host.Step(0.1f);
        Assert.Equal(new Vector3(-4f, 0f, 0f), tween.Path.PointAt(0f));
        // At 0.2 of 0.5 s the eased progress is 2 × 0.4² = 0.32, well up the first slope.
        host.Step(0.1f);
        Assert.True(node.Transform.LocalPosition.Y > 1f);
        host.Steps(4, 0.1f);

        Assert.True(arrived);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 0f), node.Transform.LocalPosition) < 1e-4f);
    }
}
