using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles with normals and texture coordinates, kept in memory; the backend uploads it on first use and frees its
/// copy after <see cref="GpuResource.Release"/>.
/// </summary>
public sealed class Mesh : GpuResource
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
        : base(name)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}' needs one normal and one uv per position");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles");
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Mesh '{name}' indexes a missing vertex");
            }
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, origin at the texture's top left.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Triangles clockwise as seen from their front (left-handed).</summary>
    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>A position, a normal and a uv a vertex, and 16-bit indices.</summary>
    public override long GpuBytes => Positions.Length * 32L + Indices.Length * 2L;

    public override string ToString() => $"Mesh '{Name}' ({Positions.Length} vertices)";
}
