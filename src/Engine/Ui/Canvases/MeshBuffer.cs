/*
 * Collects the triangles of a shape in one static array shared by its callers. A caller starts
 * with Begin, adds quads or triangles, whose local points are moved to world x and y on the way
 * in, and then reads Span. The next Begin reuses the same storage, so a span must be consumed
 * before another graphic starts filling.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui.Canvases;

/// <summary>A reused triangle list for graphics that draw shapes (nine-slices, fills, rotated quads); main thread only.</summary>
internal static class MeshBuffer
{
    private static readonly Vertex2D[] Vertices = new Vertex2D[256];
    private static int _count;

    public static void Begin() => _count = 0;

    public static ReadOnlySpan<Vertex2D> Span => Vertices.AsSpan(0, _count);

    /// <summary>Adds the quad with local corners (x0,y0)-(x1,y1) and texture corners (u0,v0)-(u1,v1), v down.</summary>
    public static void AddQuad(in Matrix4x4 toWorld, float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // The y0 edge takes uvMax.Y and the y1 edge uvMin.Y, because v runs down while y runs up.
        var bl = new Vertex2D(ToWorld(toWorld, x0, y0), new Vector2(uvMin.X, uvMax.Y), color);
        var tl = new Vertex2D(ToWorld(toWorld, x0, y1), uvMin, color);
        var tr = new Vertex2D(ToWorld(toWorld, x1, y1), new Vector2(uvMax.X, uvMin.Y), color);
        var br = new Vertex2D(ToWorld(toWorld, x1, y0), uvMax, color);
        Add(bl, tr, tl);
        Add(bl, br, tr);
    }

    public static void AddTriangle(in Matrix4x4 toWorld, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color) =>
        Add(new Vertex2D(ToWorld(toWorld, a.X, a.Y), uvA, color),
            new Vertex2D(ToWorld(toWorld, b.X, b.Y), uvB, color),
            new Vertex2D(ToWorld(toWorld, c.X, c.Y), uvC, color));

    private static void Add(in Vertex2D a, in Vertex2D b, in Vertex2D c)
    {
        // Only whole triangles are stored: at 255 vertices, 255 + 3 exceeds 256, so an 86th
        // triangle is dropped.
        if (_count + 3 > Vertices.Length)
        {
            return;
        }

        Vertices[_count++] = a;
        Vertices[_count++] = b;
        Vertices[_count++] = c;
    }

    private static Vector2 ToWorld(in Matrix4x4 matrix, float x, float y)
    {
        var point = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(point.X, point.Y);
    }
}
