using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class ShellRingTests
{
    // The rim lies between the outline of the sphere inside and the shell's own: rays from the eye that just graze
    // either sphere must cross the ring's plane within the ring, however near the eye stands.
    [Theory]
    [InlineData(0f, 0f, -1.05f, 0.98f)]
    [InlineData(0f, 0f, -3f, 0.98f)]
    [InlineData(2f, 1f, -2f, 0.5f)]
    [InlineData(0f, 40f, 0.1f, 0.98f)]
    public void Rays_grazing_either_sphere_cross_the_ring(float x, float y, float z, float innerRadius)
    {
        var eye = new Vector3(x, y, z);

        Assert.True(ShellRing.TryPlace(eye, innerRadius, out var ring));

        foreach (var radius in new[] { innerRadius, 1f })
        {
            var crossing = GrazingCrossing(eye, radius, ring).Length();
            Assert.InRange(crossing, ring.Inner, ring.Outer);
        }

        Assert.Equal(0f, Vector3.Dot(ring.Right, eye), 3);
        Assert.Equal(0f, Vector3.Dot(ring.Up, eye), 3);
    }

    [Fact]
    public void An_eye_inside_the_shell_sees_no_rim() => Assert.False(ShellRing.TryPlace(new Vector3(0f, 0.5f, -0.5f), 0.98f, out _));

    // A ray from the eye tangent to the sphere, met with the plane through the centre facing the eye.
    private static Vector3 GrazingCrossing(Vector3 eye, float radius, ShellRing ring)
    {
        var distance = eye.Length();
        var toCentre = -eye / distance;
        var angle = MathF.Asin(radius / distance);
        var ray = toCentre * MathF.Cos(angle) + ring.Right * MathF.Sin(angle);
        var t = -Vector3.Dot(eye, toCentre) / Vector3.Dot(ray, toCentre);
        return eye + ray * t;
    }
}
