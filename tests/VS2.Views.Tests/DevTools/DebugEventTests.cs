/*
 * Feeds finger positions straight into DebugEvent.TouchStep and reads the camera's position and
 * size afterwards. A gesture takes at least two calls, since the first one only records where the
 * fingers are and the next one is measured against it. An empty list ends the gesture. Clamp is
 * tested by itself, with the view's half height and its aspect as plain arguments.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.World;
using VS2.DevTools;

namespace VS2.Views.Tests.DevTools;

/// <summary>The pan and pinch prototype on a 500 by 1000 pixel screen: what a finger or two do to the orthographic camera.</summary>
public sealed class DebugEventTests : IDisposable
{
    private readonly HeadlessHost _host = new(width: 500, height: 1000);
    private readonly Camera _camera;
    private readonly DebugEvent _pan;

    public DebugEventTests()
    {
        using (_host.Loop.Build())
        {
            _camera = new SceneObject("Camera").AddComponent<Camera>();
            _camera.Projection = CameraProjection.Orthographic;
            // This is half the visible height, so 1000 pixels show 10 units and one pixel is 0.01
            // unit.
            _camera.OrthographicSize = 5f;
            _pan = new SceneObject("Surface").AddComponent<DebugEvent>();
            _pan.Camera = _camera;
        }

        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFingerFirstOnlyTouchesThenPansByTheWayItMovedInWorldUnits()
    {
        _pan.TouchStep([new Vector2(250, 500)]);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);

        // 100 pixels of a 1000-pixel height showing 10 units: one unit, the other way.
        _pan.TouchStep([new Vector2(150, 400)]);
        Assert.Equal(new Vector3(1f, 1f, 0f), _camera.Transform.Position);
    }

    [Fact]
    public void AFingerLiftedForgetsWhereItWasSoTheNextTouchDoesNotJump()
    {
        _pan.TouchStep([new Vector2(250, 500)]);
        // Without this lift, the move from (250, 500) to (50, 100) would pan the camera by (2, 4).
        _pan.TouchStep([]);
        _pan.TouchStep([new Vector2(50, 100)]);

        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }

    /// <summary>
    /// The size is multiplied by before / after: 5 * 100 / 200 = 2.5 and 5 * 200 / 100 = 10. The
    /// fingers lie evenly about the screen's centre, so the position must stay at zero.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 2.5f)]
    [InlineData(200f, 100f, 10f)]
    [InlineData(100f, 100f, 5f)]
    public void APinchScalesTheSizeByTheOldDistanceOverTheNew(float before, float after, float size)
    {
        _pan.TouchStep([new Vector2(250 - before / 2, 500), new Vector2(250 + before / 2, 500)]);
        Assert.Equal(5f, _camera.OrthographicSize);

        _pan.TouchStep([new Vector2(250 - after / 2, 500), new Vector2(250 + after / 2, 500)]);

        Assert.Equal(size, _camera.OrthographicSize, 4);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }

    [Fact]
    public void APinchAwayFromTheCentreKeepsTheWorldPointBetweenTheFingers()
    {
        var before = new[] { new Vector2(350, 700), new Vector2(450, 700) };
        var after = new[] { new Vector2(300, 700), new Vector2(500, 700) };
        // Taken before the pinch changes the size. The point is (1.5, 2) at size 5; at size 2.5
        // the same pixel lies (0.75, 1) from the camera, so the camera has to move by (0.75, 1).
        var underFingers = WorldAt(new Vector2(400, 700));

        _pan.TouchStep(before);
        _pan.TouchStep(after);

        var now = WorldAt(new Vector2(400, 700));
        Assert.Equal(underFingers.X, now.X, 4);
        Assert.Equal(underFingers.Y, now.Y, 4);
    }

    [Fact]
    public void FingersOnOnePointLeaveTheSizeAsItWas()
    {
        _pan.TouchStep([new Vector2(250, 500), new Vector2(260, 500)]);
        // The new distance is zero, which the ratio of old to new cannot be divided by.
        _pan.TouchStep([new Vector2(250, 500), new Vector2(250, 500)]);

        Assert.Equal(5f, _camera.OrthographicSize);
    }

    /// <summary>
    /// The world reaches 30 units from its centre. Half the view is 5 high and 5 * 0.5 = 2.5 wide,
    /// which leaves 25 and 27.5 for the camera; z passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 27.5f, 0f)]
    [InlineData(-40f, -40f, -27.5f, -25f)]
    [InlineData(3f, 4f, 3f, 4f)]
    public void TheViewStaysInsideTheWorld(float x, float y, float clampedX, float clampedY)
    {
        // A view 10 units high and 5 wide in a world of 60 by 60.
        Assert.Equal(new Vector3(clampedX, clampedY, -10f), _pan.Clamp(new Vector3(x, y, -10f), 5f, 0.5f));
    }

    // The world point shown at a screen pixel, by the same orthographic rule the camera draws with.
    private Vector3 WorldAt(Vector2 pixel)
    {
        var size = _camera.OrthographicSize;
        // Both axes are divided by the height, since the size is a half height: the corner (500,
        // 1000) gives (2.5, 5).
        var local = (2f * pixel - new Vector2(500, 1000)) * size / 1000f;
        return _camera.Transform.Position + new Vector3(local, 0f);
    }
}
