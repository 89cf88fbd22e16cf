/*
 * Checks that Camera maps world points to screen pixels and back, in perspective and orthographic
 * projection, on a 720x1280 screen. Tests place a camera with CreateCamera, project points whose
 * pixels can be worked out by hand, or send a point there and back and compare within a small
 * tolerance. The last one checks which camera counts as the main one.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.World;

namespace Engine.Tests.World;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// The tangent of half the 60° view: multiplied by a distance, it gives the half height visible
    /// there.
    /// </summary>
    private static readonly float Tan30 = MathF.Tan(MathF.PI / 6f);

    private readonly HeadlessHost _host = new(width: 720, height: 1280);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Half the screen height is 640 pixels, so a share of 1 moves a point by 640. Across, that
    /// gives 360 + 640 = 1000, beyond the 720 wide screen: points outside the view are still
    /// mapped, not clamped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 360f, 640f)]
    [InlineData(0f, 1f, 0f, 360f, 1280f)]
    [InlineData(0f, -1f, 0f, 360f, 0f)]
    [InlineData(1f, 0f, 0f, 360f + 640f, 640f)]
    public void A_perspective_camera_ten_units_back_maps_the_frustum_to_the_screen(float x, float yShare, float z, float expectedX, float expectedY)
    {
        // y is given as a share of the half height visible at distance 10 (10 × tan 30°), x as a share of that height.
        var camera = CreateCamera(new Vector3(0f, 0f, -10f), Vector3.Zero);
        var halfHeight = 10f * Tan30;

        var screen = camera.WorldToScreenPoint(new Vector3(x * halfHeight, yShare * halfHeight, z));

        Assert.Equal(expectedX, screen.X, 2);
        Assert.Equal(expectedY, screen.Y, 2);
        // Z carries the distance in front of the camera, not a normalised depth.
        Assert.Equal(10f, screen.Z, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(20f, 35f, 0f)]
    [InlineData(-10f, 170f, 30f)]
    public void World_to_screen_and_back_returns_the_point(float pitch, float yaw, float roll)
    {
        var camera = CreateCamera(new Vector3(1f, 2f, -8f), new Vector3(pitch, yaw, roll));
        foreach (var orthographic in new[] { false, true })
        {
            camera.Projection = orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective;
            var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
            // Starting 6 units along the view direction keeps the point in front of the camera for
            // each rotation; the offset, about 1.4 long, only moves it off the centre line.
            var point = camera.Position + forward * 6f + new Vector3(0.7f, -1.1f, 0.4f);

            // The way back works because the screen point still holds its depth in Z.
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point));

            Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
        }
    }

    [Fact]
    public void A_ray_through_a_screen_point_hits_the_world_point_drawn_there()
    {
        var camera = CreateCamera(new Vector3(0f, 0f, -10f), new Vector3(5f, -3f, 0f));
        var point = new Vector3(1.5f, -2f, 0f);
        var screen = camera.WorldToScreenPoint(point);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The plane is z = 0, where the chosen point lies, with its normal turned towards the
        // camera. The ray gets only X and Y, so the plane supplies the missing depth.
        Assert.True(ray.TryIntersectPlane(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.True(Vector3.Distance(point, hit) < 1e-3f, $"hit {hit}");
    }

    [Fact]
    public void An_orthographic_camera_shows_twice_its_size_in_height()
    {
        var camera = CreateCamera(new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = 4f;

        // Size 4 is half the visible height, so y = 4 lands on the top edge, and z = 3 shows that
        // depth plays no part. Half the width is 4 * 720 / 1280 = 2.25, which lands on the right
        // edge at 720.
        Assert.Equal(1280f, camera.WorldToScreenPoint(new Vector3(0f, 4f, 3f)).Y, 2);
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(4f * 720f / 1280f, 0f, 0f)).X, 2);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one()
    {
        // An untagged camera is created first, so simply returning the first one would fail.
        CreateCamera(Vector3.Zero, Vector3.Zero);
        var tagged = CreateCamera(Vector3.Zero, Vector3.Zero);
        tagged.SceneObject.Tag = Camera.MainTag;

        Assert.Same(tagged, Camera.Main);
    }

    private static Camera CreateCamera(Vector3 position, Vector3 euler)
    {
        var node = new SceneObject("camera");
        node.Transform.Position = position;
        node.Transform.LocalEulerAngles = euler;
        return node.AddComponent<Camera>();
    }
}
