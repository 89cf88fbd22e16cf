/*
 * Generates indexed meshes by laying vertices out in a grid and joining neighbouring cells with
 * two triangles each. Both shapes repeat their first column of vertices at the end, so the texture
 * coordinate can reach 1 at the seam instead of jumping back to 0. Sphere tests one quad to choose
 * the winding for all of them, while Ring emits both windings.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>Builds the generated meshes the world uses: spheres (texture wrapped around) and flat rings.</summary>
public static class MeshBuilder
{
    /// <summary>A sphere with its texture's u around the equator (increasing eastward) and v from the north pole down.</summary>
    public static Mesh Sphere(float radius, int segments = 48, int rings = 24)
    {
        // Below these minimums the shape would enclose no volume; two rings also guarantee a
        // middle row that is not a pole.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        // One more row and column than cells: the defaults give 25 * 49 = 1225 vertices.
        var count = (rings + 1) * (segments + 1);
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        for (var ring = 0; ring <= rings; ring++)
        {
            // Runs from 0 at the north pole (+y) to pi at the south. A pole's vertices share one
            // position but keep their own u.
            var theta = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var phi = MathF.Tau * segment / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var index = ring * (segments + 1) + segment;
                normals[index] = normal;
                positions[index] = normal * radius;
                uvs[index] = new Vector2(segment / (float)segments, ring / (float)rings);
            }
        }

        var indices = new List<int>(rings * segments * 6);
        var middle = rings / 2;
        // A middle row is tested because at the pole a and b coincide and the cross product would
        // vanish. The sphere is centred on the origin, so a vertex position doubles as its outward
        // direction. Quads share one corner order, so a single answer fits the whole mesh.
        var flip = !IsFront(positions, Quad(middle, 0, segments), positions[middle * (segments + 1)]);
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var (a, b, c, d) = Quad(ring, segment, segments);
                AddTriangle(indices, a, b, c, flip);
                AddTriangle(indices, b, d, c, flip);
            }
        }

        return new Mesh($"Sphere{radius}", positions, normals, uvs, [.. indices]);
    }

    /// <summary>A flat ring in the x-z plane, seen from both sides; u runs from the inner edge (0) to the outer (1).</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 96)
    {
        segments = Math.Max(3, segments);
        var count = (segments + 1) * 2;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        // Vertices go in pairs, inner at even indices and outer at odd ones, which the index loop
        // below relies on.
        for (var segment = 0; segment <= segments; segment++)
        {
            var angle = MathF.Tau * segment / segments;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var v = segment / (float)segments;
            positions[segment * 2] = direction * innerRadius;
            positions[segment * 2 + 1] = direction * outerRadius;
            normals[segment * 2] = Vector3.UnitY;
            normals[segment * 2 + 1] = Vector3.UnitY;
            uvs[segment * 2] = new Vector2(0f, v);
            uvs[segment * 2 + 1] = new Vector2(1f, v);
        }

        var indices = new List<int>(segments * 12);
        for (var segment = 0; segment < segments; segment++)
        {
            var a = segment * 2;
            var b = a + 1;
            var c = a + 2;
            var d = a + 3;
            // Both windings are added so that back-face culling hides neither side. They reuse the
            // same vertices, so the underside carries the +y normals too.
            foreach (var flip in new[] { false, true })
            {
                AddTriangle(indices, a, b, c, flip);
                AddTriangle(indices, b, d, c, flip);
            }
        }

        return new Mesh($"Ring{innerRadius}-{outerRadius}", positions, normals, uvs, [.. indices]);
    }

    /// <summary>
    /// Corners a and b lie on one ring, c and d under them on the next. With 48 segments, ring 1,
    /// segment 0 gives 49, 50, 98, 99.
    /// </summary>
    private static (int A, int B, int C, int D) Quad(int ring, int segment, int segments)
    {
        var a = ring * (segments + 1) + segment;
        var c = a + segments + 1;
        return (a, a + 1, c, c + 1);
    }

    /// <summary>Clockwise seen from outside, in a left-handed world: the cross product points outward.</summary>
    private static bool IsFront(Vector3[] positions, (int A, int B, int C, int D) quad, Vector3 outward)
    {
        var (a, b, c, _) = quad;
        var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        return Vector3.Dot(normal, outward) > 0f;
    }

    /// <summary>
    /// Swapping the last two corners reverses the winding and leaves the triangle's shape
    /// unchanged.
    /// </summary>
    private static void AddTriangle(List<int> indices, int a, int b, int c, bool flip)
    {
        indices.Add(a);
        indices.Add(flip ? c : b);
        indices.Add(flip ? b : c);
    }
}
