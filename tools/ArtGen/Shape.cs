using System.Numerics;

namespace ArtGen;

/// <summary>A signed distance field in sprite units (the sprite is 1 wide): negative inside, positive outside.</summary>
internal delegate float Shape(Vector2 p);
