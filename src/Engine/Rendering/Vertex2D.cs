using System.Numerics;

namespace Engine.Rendering;

/// <summary>A corner of a flat triangle: screen position (pixels, y up), texture coordinate (0..1, v down) and colour.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);
