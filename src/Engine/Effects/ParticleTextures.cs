using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Generated sprites for particles and glows (white, shaped by alpha, tinted when drawn).</summary>
public static class ParticleTextures
{
    private static Texture? _softDot;
    private static Texture? _glow;
    private static Texture? _halo;

    /// <summary>A round dot with a soft edge.</summary>
    public static Texture SoftDot => _softDot ??= Radial("SoftDot", 32, static d => Smooth(1f - d) * Smooth(1f - d));

    /// <summary>A wide halo that fades slowly, for atmospheres and sparks.</summary>
    public static Texture Glow => _glow ??= Radial("Glow", 128, static d => MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.2f));

    /// <summary>A ring of light for an atmosphere: full up to <see cref="HaloInner"/> of the radius (hidden behind the planet), then fading out.</summary>
    public static Texture Halo => _halo ??= Radial("Halo", 256, static d => d < HaloInner ? 1f : MathF.Pow(1f - (d - HaloInner) / (1f - HaloInner), 2.5f));

    /// <summary>Where the halo's light starts to fade, as a share of its radius.</summary>
    public const float HaloInner = 0.7f;

    /// <summary>A white texture whose alpha is <paramref name="alpha"/> of the distance from the centre (0 centre, 1 edge).</summary>
    public static Texture Radial(string name, int size, Func<float, float> alpha)
    {
        var texture = new Texture(size, size, name: name);
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(alpha(Math.Min(distance, 1f)), 0f, 1f)));
            }
        }

        return texture;
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
