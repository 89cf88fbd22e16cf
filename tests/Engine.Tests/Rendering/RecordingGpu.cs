using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// A world renderer that keeps textures on a pretend GPU as the window's backend does, freeing released ones
/// between frames (when the next frame starts drawing), and notes every texture drawn after its release.
/// </summary>
public sealed class RecordingGpu : TextureUploads<int>, IRenderer3D
{
    public List<string> DrawnAfterRelease { get; } = [];

    /// <summary>The most copies on the GPU at once so far.</summary>
    public int PeakCount { get; private set; }

    public void BeginCamera(in CameraView view, in WorldLighting lighting) => UnloadReleased();

    public void DrawSky(Texture texture, Quaternion rotation, Color tint) => Draw(texture);

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world)
    {
        if (material.MainTexture is { } texture)
        {
            Draw(texture);
        }
    }

    public void DrawBillboard(Texture texture, Rect source, Vector3 position, Vector2 size, float rotationDegrees, Color tint, BlendMode blend) =>
        Draw(texture);

    public void DrawLine(Vector3 from, Vector3 to, Color color) { }

    public void EndCamera() { }

    protected override int Upload(Texture texture) => texture.Id;

    protected override void Update(int gpu, Texture texture) { }

    protected override void Unload(int gpu) { }

    private void Draw(Texture texture)
    {
        if (texture.IsReleased)
        {
            DrawnAfterRelease.Add(texture.Name);
        }

        Get(texture);
        PeakCount = Math.Max(PeakCount, Count);
    }
}
