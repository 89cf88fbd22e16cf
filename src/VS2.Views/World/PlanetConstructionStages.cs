using Engine.Rendering;
using Engine.World.Procedural;

namespace VS2.Views.World;

/// <summary>
/// The planet under construction, stage by stage: a small molten core in a wide disc of dust and rocks that grows,
/// crusts over and gathers its debris, until clouds form over a world that is nearly done. Every stage shares one
/// seed, so the crust spreads over the same ground from one stage to the next.
/// </summary>
public static class PlanetConstructionStages
{
    public const int Count = 12;

    private const int Seed = 9001;

    private static readonly PlanetStyle?[] Styles = new PlanetStyle?[Count];

    /// <summary>The style of <paramref name="stage"/> (0 to 11), made once.</summary>
    public static PlanetStyle Style(int stage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stage);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stage, Count);
        lock (Styles)
        {
            return Styles[stage] ??= Make(stage);
        }
    }

    /// <summary>The stage's size as a share of the finished planet's.</summary>
    public static float Scale(int stage) => 0.62f + 0.38f * stage / (Count - 1f);

    private static PlanetStyle Make(int stage)
    {
        var progress = stage / (Count - 1f);
        var debris = new MoonStyle[Math.Max(0, 4 - stage / 3)];
        for (var i = 0; i < debris.Length; i++)
        {
            debris[i] = new MoonStyle
            {
                Seed = Seed + 17 * i,
                Color = new Color(0.5f - 0.05f * i, 0.42f, 0.38f),
                Size = 0.07f + 0.02f * (i % 2),
                Distance = 1.5f + 0.22f * i,
                Inclination = -8f + 5f * i,
                Phase = 330f - 85f * i,
                Speed = 16f - 2f * i,
            };
        }

        return new PlanetStyle
        {
            Seed = Seed,
            Kind = PlanetSurfaceKind.Terrestrial,
            Formation = 0.06f + 0.86f * progress,
            OceanLevel = 0.38f,
            ShallowColor = new Color(0.2f, 0.55f, 0.62f),
            DeepColor = new Color(0.06f, 0.2f, 0.42f),
            LowlandColor = new Color(0.42f, 0.38f, 0.33f),
            HighlandColor = new Color(0.72f, 0.68f, 0.62f),
            IceCaps = 0.04f,
            CloudCover = stage < 8 ? 0f : 0.12f * (stage - 7),
            AtmosphereColor = new Color(1f, 0.55f + 0.3f * progress, 0.3f + 0.6f * progress, 0.35f + 0.2f * progress),
            GlowColor = new Color(1f, 0.45f, 0.08f),
            HasRings = stage <= 8,
            RingInner = 1.4f,
            RingOuter = 2.6f - 0.08f * stage,
            RingColor = new Color(0.8f, 0.62f, 0.45f, 0.85f - 0.06f * stage),
            AxialTilt = 12f,
            PoleLean = 20f,
            SpinSpeed = 8f,
            Moons = debris,
        };
    }
}
