using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Utils;

namespace VS2.Tests.Support;

/// <summary>
/// A new game started over tables given in memory, with recorded statistics and a seeded random source. Tests set
/// <see cref="Tables"/> before <see cref="StartGame"/>.
/// </summary>
public abstract class FeatureFixture : IsolatedServices
{
    private readonly IRandomSource _previousRandom = ZanRandom.Source;

    protected FeatureFixture()
    {
        ZanServices.StatService = Stats;
        ZanRandom.Source = new SystemRandomSource(new Random(20260301));
    }

    protected static FixedClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local));

    protected RecordingStat Stats { get; } = new();

    protected Dictionary<string, string> Tables { get; } = [];

    protected Game StartGame() => StartGame(null);

    /// <summary>A game started from <paramref name="archive"/>, as at launch; none is a new game.</summary>
    protected Game StartGame(ZanKit.Services.Archive.IGameArchive? archive)
    {
        var assets = StaticDataFixture.EmptyTables();
        foreach (var (name, text) in Tables)
        {
            assets.Tables[name] = text;
        }

        ZanServices.AssetsService = assets;
        var game = new Game(archive, Clock);
        game.ZanStart();
        return game;
    }

    /// <summary>Ticks the game in steps of at most one second until <paramref name="seconds"/> have passed.</summary>
    protected static void Run(Game game, double seconds)
    {
        while (seconds > 0)
        {
            var step = (float)Math.Min(1.0, seconds);
            game.ZanUpdate(step);
            seconds -= step;
        }
    }

    protected static double Held(Game game, string key) => game.GetOrCreateItem(key).V;

    public override void Dispose()
    {
        ZanRandom.Source = _previousRandom;
        base.Dispose();
    }
}
