using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services.Archive;

namespace VS2.Tests.Context;

public sealed class GameTests : IsolatedServices
{
    /// <summary>
    /// Local time, because the dated archive name is built from it: 2026-03-04 05:06 becomes
    /// 2603040506, without the seconds.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local));

    [Fact]
    public void NewGameHoldsTheConstructionDefaults()
    {
        var game = new Game(null, Clock);

        Assert.Null(game.Archive);
        Assert.Equal((1.0, 1.0, 0.0), (game.AdBoostTimeProgress.TotalValue, game.AdBoostTimeProgress.Speed, game.AdBoostTimeProgress.Value));
        Assert.Equal(Global.FLY_AD_INTERVA_MIN, game.NextFlyAd.TotalValue);
        Assert.Equal("f1", game.CurUiActiveFactoryKey);
        Assert.Equal(EUpgradeMultiplier.X1, game.UpgradeMultiplier);
        Assert.Equal(-1, game.CardPackLastResetTime);
        Assert.Equal(Clock.UtcNow, game.ArchiveInitDate);
        Assert.Equal(game.ArchiveInitDate, game.ArchiveLastSaveDate);
        Assert.Empty(game.GetInventoryItems());
    }

    /// <summary>
    /// Position 0 matters because code that needs only the tables starts Systems[0] by itself.
    /// </summary>
    [Fact]
    public void StaticDataIsTheFirstSystem() =>
        Assert.IsType<StaticDataSystem>(new Game(null, Clock).SystemScheduler.Systems[0]);

    /// <summary>
    /// Only a null name, or no archive at all, falls back to the dated name; an empty display name
    /// is posted as it is.
    /// </summary>
    [Theory]
    [InlineData(true, "Colony", "Colony")]
    [InlineData(true, "", "")]
    [InlineData(true, null, "Archive2603040506")]
    [InlineData(false, null, "Archive2603040506")]
    public void SaveGamePostsTheDisplayNameOrADatedName(bool hasArchive, string? displayName, string posted)
    {
        IGameArchive? archive = hasArchive ? new NamedArchive(displayName) : null;
        var game = new Game(archive, Clock);
        var names = new List<string>();
        // Must be registered before SaveGame, since the name is seen only in the posted command.
        game.AddListener<CommandSaveGame>(c => names.Add(c.ArchiveName));

        game.SaveGame();

        Assert.Equal([posted], names);
    }

    [Fact]
    public void RemovingEveryEntityOfATypeKeepsTheOthers()
    {
        var game = new Game(null, Clock);
        game.AddEntity(new MarkedEntity("a"));
        game.CreateEntity("plain");
        game.AddEntity(new MarkedEntity("b"));

        game.RemoveEntitiesOfType<MarkedEntity>();
        // The second call finds nothing left to remove and must do no harm.
        game.RemoveEntitiesOfType<MarkedEntity>();

        Assert.Empty(game.GetEntitiesOfType<MarkedEntity>());
        Assert.NotNull(game.GetEntity<ZanKit.Entities.ZanEntity>("plain"));
    }

    private sealed class MarkedEntity(string id) : ZanKit.Entities.ZanEntity(id);

    private sealed class NamedArchive(string? displayName) : IGameArchive
    {
        public IGameArchiveMeta Meta { get; } = new ArchiveMeta { DisplayName = displayName };

        private sealed class ArchiveMeta : IGameArchiveMeta
        {
            public string? Id { get; set; }

            public string? DisplayName { get; set; }

            public DateTime SavedTime { get; set; }

            public int Version { get; set; } = 1;
        }
    }
}
