/*
 * Accepts the camera, sky, mesh, billboard and line calls and ignores them, so render passes run
 * unchanged without a 3D backend; RenderContext falls back to the shared instance when it is given
 * no world renderer.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Rendering;

/// <summary>Draws nothing: the world renderer of the headless host.</summary>
public sealed class NullRenderer3D : IRenderer3D
{
    /// <summary>
    /// Sharing one instance works because the type holds no state.
    /// </summary>
    public static readonly NullRenderer3D Instance = new();

    public void BeginCamera(in CameraView view, in WorldLighting lighting) { }

    public void DrawSky(Texture texture, Quaternion rotation, Color tint) { }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) { }

    public void DrawBillboard(Texture texture, Rect source, Vector3 position, Vector2 size, float rotationDegrees, Color tint, BlendMode blend) { }

    public void DrawLine(Vector3 from, Vector3 to, Color color) { }

    public void EndCamera() { }
}
