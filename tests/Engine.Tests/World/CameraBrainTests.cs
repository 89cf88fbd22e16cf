/*
 * Checks how CameraBrain picks the live virtual camera and moves the real camera to it. The brain
 * and the camera share one node, and tests create virtual cameras with different priorities, step
 * the host in fixed frames and read the real camera's position. The choice and the blend both
 * happen during a step, so nothing is asserted before one has run.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;
using Engine.World;

namespace Engine.Tests.World;

public sealed class CameraBrainTests : IDisposable
{
    /// <summary>
    /// With a blend time of 0.4 seconds, each frame of 0.1 is a quarter of the blend.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        var node = new SceneObject("main");
        _camera = node.AddComponent<Camera>();
        _brain = node.AddComponent<CameraBrain>();
        // Linear easing keeps the blended values proportional to time, so they can be worked out
        // by hand.
        _brain.BlendEase = Ease.Linear;
        _brain.BlendTime = 0.4f;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_live_camera_is_taken_at_once_and_a_later_one_is_blended_to()
    {
        var wide = CreateVirtual("wide", new Vector3(0f, 0f, -10f), priority: 10);
        _host.Step(Frame);
        Assert.Equal(new Vector3(0f, 0f, -10f), _camera.Position);

        var close = CreateVirtual("close", new Vector3(0f, 4f, -6f), priority: 20);
        close.FieldOfView = 40f;
        // The step that notices the new camera starts the blend without moving; the next one
        // reaches a quarter. Y is then 4 / 4 = 1, Z is -10 + 4 / 4 = -9, and the field of view is
        // 60 - 20 / 4 = 55.
        _host.Step(Frame);
        Assert.True(_brain.IsBlending);
        _host.Step(Frame);
        Assert.Equal(new Vector3(0f, 1f, -9f), _camera.Position);
        Assert.Equal(55f, _camera.FieldOfView, 3);

        // Four more frames carry the blend to its end.
        _host.Steps(4, Frame);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(0f, 4f, -6f), _camera.Position);
        Assert.Same(close, _brain.LiveCamera);
        Assert.NotSame(wide, _brain.LiveCamera);
    }

    [Fact]
    public void A_virtual_camera_that_follows_stands_at_its_target_plus_offset()
    {
        var target = new SceneObject("target");
        var follower = CreateVirtual("follow", Vector3.Zero, priority: 10);
        follower.Follow = target.Transform;
        follower.FollowOffset = new Vector3(0f, 0f, -10f);
        // The target moves after Follow is set, so the position has to be read during the step:
        // (0, -2, 3) plus (0, 0, -10) gives (0, -2, -7).
        target.Transform.Position = new Vector3(0f, -2f, 3f);

        _host.Step(Frame);

        Assert.Equal(new Vector3(0f, -2f, -7f), _camera.Position);
    }

    [Fact]
    public void On_equal_priority_the_one_enabled_last_is_live()
    {
        var first = CreateVirtual("a", Vector3.Zero, priority: 10);
        var second = CreateVirtual("b", Vector3.One, priority: 10);
        _host.Step(Frame);
        Assert.Same(second, _brain.LiveCamera);

        // Switching it off and on again makes it the most recently enabled, which decides between
        // equal priorities.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        _host.Step(Frame);

        Assert.Same(first, _brain.LiveCamera);
    }

    /// <summary>
    /// The field of view is left at its default, and the blend test relies on that being 60.
    /// </summary>
    private static VirtualCamera CreateVirtual(string name, Vector3 position, int priority)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        var virtualCamera = node.AddComponent<VirtualCamera>();
        virtualCamera.Priority = priority;
        return virtualCamera;
    }
}
