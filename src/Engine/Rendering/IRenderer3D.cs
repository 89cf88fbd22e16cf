using System.Numerics;
using Engine.Geometry;

namespace Engine.Rendering;

/// <summary>
/// Draws the 3D world through one camera at a time. Coordinates are the engine's left-handed world (x right,
/// y up, z forward, away from a camera at rest); the backend converts to its own.
/// </summary>
public interface IRenderer3D
{
    void BeginCamera(in CameraView view, in WorldLighting lighting);

    /// <summary>A sky sphere around the camera, behind everything, turned by <paramref name="rotation"/>.</summary>
    void DrawSky(Texture texture, Quaternion rotation, Color tint);

    void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world);

    /// <summary>
    /// The <paramref name="source"/> part of a texture (pixels from its top left) on a camera-facing quad centred on
    /// <paramref name="position"/>, <paramref name="size"/> world units wide and high.
    /// </summary>
    void DrawBillboard(Texture texture, Rect source, Vector3 position, Vector2 size, float rotationDegrees, Color tint, BlendMode blend);

    void DrawLine(Vector3 from, Vector3 to, Color color);

    void EndCamera();
}
