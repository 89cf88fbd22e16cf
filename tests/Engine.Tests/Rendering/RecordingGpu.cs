using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// A world renderer that keeps textures and meshes on a pretend GPU as the window's backend does, freeing released
/// ones between frames (when the next frame starts drawing).
/// </summary>
public sealed class RecordingGpu : IRenderer3D
{
    public RecordingUploads<Texture> Textures { get; } = new();

    public RecordingUploads<Mesh> Meshes { get; } = new();

    public void BeginCamera(in CameraView view, in WorldLighting lighting)
    {
        Textures.UnloadReleased();
        Meshes.UnloadReleased();
    }

    public void DrawSky(Texture texture, Quaternion rotation, Color tint) => Textures.Draw(texture);

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world)
    {
        Meshes.Draw(mesh);
        if (material.MainTexture is { } texture)
        {
            Textures.Draw(texture);
        }
    }

    public void DrawBillboard(Texture texture, Rect source, Vector3 position, Vector2 size, float rotationDegrees, Color tint, BlendMode blend) =>
        Textures.Draw(texture);

    public void DrawLine(Vector3 from, Vector3 to, Color color) { }

    public void EndCamera() { }
}

/// <summary>One kind of the <see cref="RecordingGpu"/>'s copies; it notes every resource drawn after its release.</summary>
public sealed class RecordingUploads<T> : GpuUploads<T, int>
    where T : GpuResource
{
    public List<string> DrawnAfterRelease { get; } = [];

    /// <summary>The most copies on the GPU at once so far.</summary>
    public int PeakCount { get; private set; }

    public void Draw(T resource)
    {
        if (resource.IsReleased)
        {
            DrawnAfterRelease.Add(resource.Name);
        }

        Get(resource);
        PeakCount = Math.Max(PeakCount, Count);
    }

    protected override int Upload(T resource) => resource.Id;

    protected override void Unload(int gpu) { }
}
