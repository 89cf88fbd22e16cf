using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Converts the engine's left-handed world (z forward) to Raylib's right-handed one by mirroring z. The picture
/// stays the same, so triangles keep their on-screen winding and are reversed for Raylib's front faces.
/// </summary>
internal static class WorldHandedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 point) => new(point.X, point.Y, -point.Z);

    /// <summary>The engine's world matrix for Raylib's vertices (already mirrored), in Raylib's column order.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);
}
