using System.Numerics;

namespace Engine.World;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool TryIntersectPlane(Vector3 point, Vector3 normal, out Vector3 hit)
    {
        var facing = Vector3.Dot(normal, Direction);
        if (MathF.Abs(facing) < 1e-6f)
        {
            hit = default;
            return false;
        }

        var distance = Vector3.Dot(point - Origin, normal) / facing;
        hit = GetPoint(distance);
        return distance >= 0f;
    }
}
