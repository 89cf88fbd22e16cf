using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine.Ui.Sprites;

/// <summary>A part of a texture to draw, with the borders that stay unscaled when it is nine-sliced.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? pixels = null, Vector4 border = default, string name = "")
    {
        Texture = texture;
        Pixels = pixels ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Border = border;
        Name = name.Length > 0 ? name : texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>The sprite's area in the texture, in pixels from the texture's top-left corner.</summary>
    public Rect Pixels { get; }

    /// <summary>Unscaled borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public string Name { get; }

    /// <summary>True when this is a generated stand-in for missing art.</summary>
    public bool IsPlaceholder { get; init; }

    public Vector2 Size => Pixels.Size;

    /// <summary>The texture coordinate (0..1, v down) of a point given as fractions of the sprite (y up).</summary>
    public Vector2 Uv(float fractionX, float fractionY) => new(
        (Pixels.X + fractionX * Pixels.Width) / Texture.Width,
        (Pixels.Y + (1f - fractionY) * Pixels.Height) / Texture.Height);

    public override string ToString() => Name;
}
