using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles with normals and texture coordinates, kept in memory; the backend uploads it on first use.</summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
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

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, origin at the texture's top left.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Triangles clockwise as seen from their front (left-handed).</summary>
    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;
}
