/*
 * Checks that a screen tap no canvas takes is cast through the main camera onto the world surface,
 * and that it hits nothing once the surface is inactive.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.World;

namespace Engine.Tests.World;

public sealed class WorldInputSurfaceTests : IDisposable
{
    /// <summary>
    /// This size puts the middle of the screen at (360, 640), the point tapped below.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 720, height: 1280);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_the_canvases_miss_hits_the_plane_where_the_camera_sees_it()
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var surface = new SceneObject("world").AddComponent<WorldInputSurface>();
        var raycaster = _host.Loop.Feature<UiSystem>().Raycaster;

        // The camera stands ten units back on the Z axis, so the ray through the middle of the
        // screen meets the plane at the origin.
        Assert.True(raycaster.Raycast(new Vector2(360f, 640f), out var hit));
        Assert.True(hit.IsWorld);
        Assert.Same(surface.SceneObject, hit.Target);
        Assert.True(Vector3.Distance(Vector3.Zero, hit.WorldPosition) < 1e-4f);

        surface.SceneObject.SetActive(false);
        Assert.False(raycaster.Raycast(new Vector2(360f, 640f), out _));
    }
}
