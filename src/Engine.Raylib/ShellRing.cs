using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where a shell's rim can show, seen from an eye outside it: a flat ring across the shell's middle, facing the eye,
/// from just inside the outline of the sphere it wraps to just past its own. The shell is a unit sphere.
/// </summary>
internal readonly record struct ShellRing(Vector3 Right, Vector3 Up, float Inner, float Outer)
{
    /// <summary>False when the eye is inside the shell, where it has no rim to see.</summary>
    public static bool TryPlace(Vector3 eye, float innerRadius, out ShellRing ring)
    {
        var distance = eye.Length();
        if (distance <= 1.001f)
        {
            ring = default;
            return false;
        }

        var toEye = eye / distance;
        var right = Vector3.Normalize(Vector3.Cross(toEye, MathF.Abs(toEye.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        // Inside the faceted sphere's outline and past the shell's, so no pixel of the rim is missed.
        ring = new ShellRing(right, Vector3.Cross(toEye, right), OutlineRadius(innerRadius, distance) * 0.98f, OutlineRadius(1f, distance) * 1.01f);
        return true;
    }

    /// <summary>The radius of a sphere's outline, seen from <paramref name="distance"/>, in the plane across its centre.</summary>
    private static float OutlineRadius(float radius, float distance) => radius * distance / MathF.Sqrt(distance * distance - radius * radius);
}
