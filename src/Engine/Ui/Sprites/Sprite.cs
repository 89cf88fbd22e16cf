using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine.Ui.Sprites;

/// <summary>A part of a texture to draw, with the borders that stay unscaled when it is nine-sliced.</summary>
public sealed class Sprite
{
    private int _centreCheckedAt = -1;
    private bool _clearCentre;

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

    /// <summary>
    /// Whether the nine-slice centre, with the texels around it that filtering reaches, is fully transparent: a sliced
    /// draw then leaves it out, so a frame costs its border rather than its whole area.
    /// </summary>
    public bool HasClearCentre
    {
        get
        {
            if (_centreCheckedAt != Texture.Version)
            {
                _clearCentre = IsCentreClear();
                _centreCheckedAt = Texture.Version;
            }

            return _clearCentre;
        }
    }

    /// <summary>The texture coordinate (0..1, v down) of a point given as fractions of the sprite (y up).</summary>
    public Vector2 Uv(float fractionX, float fractionY) => new(
        (Pixels.X + fractionX * Pixels.Width) / Texture.Width,
        (Pixels.Y + (1f - fractionY) * Pixels.Height) / Texture.Height);

    public override string ToString() => Name;

    private bool IsCentreClear()
    {
        if (Border == Vector4.Zero)
        {
            return false;
        }

        // One texel beyond the centre on every side: bilinear filtering reads that far.
        var left = Math.Max((int)MathF.Floor(Pixels.X + Border.X) - 1, (int)Pixels.X);
        var right = Math.Min((int)MathF.Ceiling(Pixels.XMax - Border.Z) + 1, (int)Pixels.XMax);
        var top = Math.Max((int)MathF.Floor(Pixels.Y + Border.W) - 1, (int)Pixels.Y);
        var bottom = Math.Min((int)MathF.Ceiling(Pixels.YMax - Border.Y) + 1, (int)Pixels.YMax);
        if (right <= left || bottom <= top)
        {
            return false;
        }

        var pixels = Texture.Pixels;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (pixels[(y * Texture.Width + x) * 4 + 3] != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
