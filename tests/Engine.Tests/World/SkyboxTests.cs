/*
 * Turns a skybox through its material's rotation properties and checks the orientation that
 * follows, how tweens on one property settle, and which texture goes when the sky is destroyed.
 * Each test has its own host and sky, and time moves only when the test steps the host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;

namespace Engine.Tests.World;

public sealed class SkyboxTests : IDisposable
{
    /// <summary>
    /// Declared before the sky because field initialisers run in order: the host has to exist when
    /// the sky's scene object is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Skybox _sky = new SceneObject("sky").AddComponent<Skybox>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Tweening_the_rotation_turns_the_sky_about_its_axis()
    {
        _sky.Material.SetVector(Skybox.RotationAxisProperty, new Vector4(1f, 0f, 0f, 0f));
        _sky.Material.FloatTo(Skybox.RotationProperty, 90f, 0.2f).SetEase(Ease.Linear);

        // Two steps of 0.1 seconds finish the 0.2 second tween. A turn of 90 degrees about X then
        // takes up (Y) to forward (Z).
        _host.Steps(2, 0.1f);

        var up = Vector3.Transform(Vector3.UnitY, _sky.Orientation);
        Assert.True(Vector3.Distance(Vector3.UnitZ, up) < 1e-4f, $"up went to {up}");
    }

    [Fact]
    public void Two_rotation_tweens_both_run_and_the_later_writes_last()
    {
        _sky.Material.FloatTo(Skybox.RotationProperty, 10f, 0.4f);
        _sky.Material.FloatTo(Skybox.RotationProperty, -20f, 0.2f).SetEase(Ease.Linear);

        // At 0.2 seconds the later tween ends and its -20 is what remains written. The earlier one
        // keeps running and, alone by 0.4 seconds, leaves 10.
        _host.Steps(2, 0.1f);
        Assert.Equal(-20f, _sky.Material.GetFloat(Skybox.RotationProperty), 3);

        _host.Steps(2, 0.1f);
        Assert.Equal(10f, _sky.Material.GetFloat(Skybox.RotationProperty), 3);
        Assert.False(Tweens.IsTweening(_sky.Material));
    }

    [Fact]
    public void A_rotation_tween_linked_to_the_sky_dies_with_it()
    {
        var completed = false;
        _sky.Material.FloatTo(Skybox.RotationProperty, 90f, 0.4f).SetLink(_sky).OnComplete(() => completed = true);
        _host.Step(0.1f);

        SceneObject.DestroyImmediate(_sky.SceneObject);
        // The tween had 0.3 seconds left. Five steps give it 0.5, so it would have completed had
        // it outlived the sky.
        _host.Steps(5, 0.1f);

        Assert.False(completed);
        Assert.False(Tweens.IsTweening(_sky.Material));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_sky_releases_the_texture_it_was_handed_to_build_and_no_other(bool handedToBuild)
    {
        var stars = new Texture(2, 2, name: "stars");
        if (handedToBuild)
        {
            // A texture passed this way becomes the sky's to release; one set through Material
            // below stays with the caller.
            _sky.UseWhenReady(Task.FromResult(stars));
        }
        else
        {
            _sky.Material = Skybox.CreateMaterial(stars);
        }

        _host.Step();
        SceneObject.DestroyImmediate(_sky.SceneObject);

        Assert.Equal(handedToBuild, stars.IsReleased);
    }

    [Fact]
    public void A_zero_axis_turns_about_up()
    {
        // A zero vector has no direction to turn about, so up takes its place: 180 degrees then
        // sends Z to -Z.
        _sky.Material.SetVector(Skybox.RotationAxisProperty, Vector4.Zero);
        _sky.Material.SetFloat(Skybox.RotationProperty, 180f);

        var forward = Vector3.Transform(Vector3.UnitZ, _sky.Orientation);

        Assert.True(Vector3.Distance(-Vector3.UnitZ, forward) < 1e-4f);
    }
}
