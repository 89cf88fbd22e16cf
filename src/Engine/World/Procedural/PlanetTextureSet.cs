using Engine.Rendering;

namespace Engine.World.Procedural;

/// <summary>Every texture a planet model wears, made from its style at one width.</summary>
public sealed class PlanetTextureSet
{
    private PlanetTextureSet(int width, Texture surface, Texture? glow, Texture? clouds, Texture? rings, Texture[] moons)
    {
        Width = width;
        Surface = surface;
        Glow = glow;
        Clouds = clouds;
        Rings = rings;
        Moons = moons;
    }

    public int Width { get; }

    public Texture Surface { get; }

    /// <summary>Light the surface gives off, added over it; null when nothing glows.</summary>
    public Texture? Glow { get; }

    public Texture? Clouds { get; }

    public Texture? Rings { get; }

    /// <summary>One surface per moon of the style, in its order.</summary>
    public IReadOnlyList<Texture> Moons { get; }

    /// <summary>Releases every texture of the set (see <see cref="Texture.Release"/>).</summary>
    public void Release()
    {
        Surface.Release();
        Glow?.Release();
        Clouds?.Release();
        Rings?.Release();
        foreach (var moon in Moons)
        {
            moon.Release();
        }
    }

    /// <summary>Makes the set; pure work on the calling thread, so it can run away from the frame loop.</summary>
    public static PlanetTextureSet Generate(PlanetStyle style, int width)
    {
        width = Math.Max(8, width & ~1);
        var (surface, glow) = PlanetTextures.SurfaceAndGlow(style, width);
        // Clouds and rings are soft; half the surface's detail is plenty.
        var clouds = style.CloudCover > 0f ? PlanetTextures.Clouds(style, Math.Max(8, width / 2)) : null;
        var rings = style.HasRings ? PlanetTextures.Rings(style, Math.Max(64, width / 4)) : null;
        var moons = new Texture[style.Moons.Count];
        for (var i = 0; i < moons.Length; i++)
        {
            moons[i] = PlanetTextures.Surface(style.Moons[i].Surface(), Math.Max(16, width / 8 & ~1));
        }

        return new PlanetTextureSet(width, surface, glow, clouds, rings, moons);
    }
}
