using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where a camera stands and how it projects, for one frame's drawing.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Quaternion Rotation,
    bool Orthographic,
    float FieldOfViewDegrees,
    float OrthographicSize,
    float NearClip,
    float FarClip,
    int ScreenWidth,
    int ScreenHeight)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
}
