/*
 * Copies an engine mesh into arrays allocated by Raylib, converts it to Raylib's handedness and
 * uploads it to the GPU. Upload returns the handle that Unload later takes, and that handle owns
 * both the arrays and the GPU buffers.
 */
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Engine meshes as Raylib meshes in GPU memory, with z mirrored and the winding reversed.</summary>
internal sealed class RaylibMeshes : GpuUploads<Mesh, Raylib_cs.Mesh>
{
    protected override unsafe Raylib_cs.Mesh Upload(Mesh mesh)
    {
        // Indices are stored as 16-bit values, so a larger mesh would wrap around and join the
        // wrong vertices.
        if (mesh.Positions.Length > ushort.MaxValue)
        {
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has {mesh.Positions.Length} vertices; the backend takes at most {ushort.MaxValue}");
        }

        var count = mesh.Positions.Length;
        // UnloadMesh frees these arrays with Raylib's allocator, so they must come from it and not
        // from managed memory.
        var gpu = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = mesh.TriangleCount,
            Vertices = RL.New<float>((uint)(count * 3)),
            Normals = RL.New<float>((uint)(count * 3)),
            TexCoords = RL.New<float>((uint)(count * 2)),
            Indices = RL.New<ushort>((uint)mesh.Indices.Length),
        };
        for (var i = 0; i < count; i++)
        {
            var position = WorldHandedness.ToRaylib(mesh.Positions[i]);
            var normal = WorldHandedness.ToRaylib(mesh.Normals[i]);
            gpu.Vertices[i * 3] = position.X;
            gpu.Vertices[i * 3 + 1] = position.Y;
            gpu.Vertices[i * 3 + 2] = position.Z;
            gpu.Normals[i * 3] = normal.X;
            gpu.Normals[i * 3 + 1] = normal.Y;
            gpu.Normals[i * 3 + 2] = normal.Z;
            gpu.TexCoords[i * 2] = mesh.Uvs[i].X;
            gpu.TexCoords[i * 2 + 1] = mesh.Uvs[i].Y;
        }

        var indices = mesh.Indices;
        // Mirroring z turns each triangle's front to the back; swapping its last two corners
        // restores it, so 0, 1, 2 becomes 0, 2, 1.
        for (var i = 0; i < indices.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)indices[i];
            gpu.Indices[i + 1] = (ushort)indices[i + 2];
            gpu.Indices[i + 2] = (ushort)indices[i + 1];
        }

        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    protected override void Unload(Raylib_cs.Mesh gpu) => RL.UnloadMesh(gpu);
}
