using System.Numerics;
using Engine.Rendering;

namespace ArtGen;

/// <summary>The colour of a shape at a point, in sprite units.</summary>
internal delegate Color Paint(Vector2 p);
