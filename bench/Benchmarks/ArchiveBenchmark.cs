using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Assets;
using ZanKit.Services.Logging;
using ZanKit.Services.Storage;

namespace Benchmarks;

/// <summary>
/// Saving and loading a late-game context over the built-in tables, into a real preferences database: every
/// building built high, every resource and card held, every region unlocked, shop and free-gem state filled.
/// Save is the whole save command (write the model, serialise, durable write of slot and list); load reads the
/// slot, parses it and restores a new game. The autosave tick is what an autosave costs the main thread.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArchiveBenchmark
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "voidmarch-archive-bench-" + Guid.NewGuid().ToString("N"));
    private SqlitePreferenceStore _store = null!;
    private HeadlessHost _host = null!;
    private Game _game = null!;
    private ArchiveSystem _archiveSystem = null!;
    private readonly SaveTape _tape = new();

    // More than the last-level cache holds, standing in for what the frames between two autosaves touch.
    private readonly byte[] _frameMemory = new byte[64 * 1024 * 1024];

    [GlobalSetup]
    public void SetUp()
    {
        Directory.CreateDirectory(_folder);
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "preferences.db"));
        _host = new HeadlessHost(_store, _folder);
        ZanServices.LogService = new ConsoleLog { LogLevel = Level.Error };
        ZanServices.AssetsService = new ZanAssetsService(_folder);
        ZanServices.StorageService = new PrefsStorageService();
        ZanServices.ArchiveService = new LocalJsonArchiveService("tessel");
        ArchiveSystem.StoreAutosavesInBackground(true);
        _game = new Game(ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, ArchiveKey.DefaultArchiveName, null));
        _game.ZanStart();
        FillLateGame(_game);
        Save();
        _archiveSystem = _game.SystemScheduler.Systems.OfType<ArchiveSystem>().Single();
        Console.WriteLine($"// Stored slot: {Preferences.GetString("tessel/_default_player_id_/__default_id__/").Length} characters");
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Save() => _game.PostCommand(new CommandSaveGame(ArchiveKey.DefaultArchiveName));

    [Benchmark]
    public JsonArchive Dump() => _game.DumpArchive();

    /// <summary>What an autosave records on the main thread; the text is written from it on the writer thread.</summary>
    [Benchmark]
    public void Record() => new ArchiveWriterV1().Record(_game, _tape);

    /// <summary>
    /// The main thread's share of an autosave: the tick that reaches the save point, run once right after the previous
    /// autosave was stored, so the caches still hold the game; the text and the durable write follow on the writer thread.
    /// </summary>
    [Benchmark]
    public void AutosaveTick() => _archiveSystem.UpdateAutoSave(30f);

    /// <summary>
    /// The same tick as the game meets it, 30 s after the last one: a second of the game's own ticks and frames that
    /// touched far more memory than the caches hold came first.
    /// </summary>
    [Benchmark]
    public void AutosaveTickAfterPlay() => _archiveSystem.UpdateAutoSave(30f);

    [IterationSetup(Target = nameof(AutosaveTickAfterPlay))]
    public void Play()
    {
        for (var tick = 0; tick < 60; tick++)
        {
            _game.ZanUpdate(1 / 60f);
            _archiveSystem.ResetAutoSaveInterval();
        }

        for (var i = 0; i < _frameMemory.Length; i += 64)
        {
            _frameMemory[i]++;
        }
    }

    [IterationCleanup(Targets = [nameof(AutosaveTick), nameof(AutosaveTickAfterPlay)])]
    public void StoreAutosave() => _archiveSystem.WaitForWriting();

    [Benchmark]
    public string Serialise() => _game.DumpArchive().ToString();

    [Benchmark]
    public Game Load()
    {
        var archive = (JsonArchive)ZanServices.ArchiveService!.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId).GetAwaiter().GetResult();
        var game = new Game(archive);
        game.LoadArchive(archive);
        return game;
    }

    private static void FillLateGame(Game game)
    {
        foreach (var row in SDR.All())
        {
            game.GetOrCreateItem(row.Key).V = 1.234e15 + row.Id;
        }

        foreach (var card in game.GetCards())
        {
            game.GetOrCreateItem(card.Id).V = 37;
            card.Level = 4;
            card.HaveCollectRewards = true;
        }

        foreach (var ship in game.GetEntitiesOfType<VS2.Feature.Ship.ShipEntity>())
        {
            ship.IsOwned = true;
            ship.Level = 9;
            ship.IsNew = false;
        }

        game.GetPrestige().Level = 12;
        foreach (var building in game.GetBuildings())
        {
            building.Level = 150 + (building.Sd.Id % 50);
            building.Progress.Value = building.Progress.TotalValue * 0.37;
            building.SCIAmount = building.Sd.Id;
            building.IsCollectible = building.Sd.Id % 2 == 0;
            building.CollectibleProduction.V = building.ProductionAmount;
        }

        foreach (var (region, timer) in game.FactoryActiveProgress)
        {
            timer.Value = timer.TotalValue;
            game.ChangeFactoryActiveProgress(region, 0);
        }

        foreach (var row in SDShop.All())
        {
            game.BuyShopBoxAmounts[row.Id] = 3;
            game.PurchaseHistory["product." + row.Key] = 2;
        }

        game.FreeGemsSocialFollowed.AddRange(Enum.GetValues<Game.ESocial>());
        game.OwnedFreeAdTimes = 5;
        game.ConsumedGems = 48_000;
        game.WatchAdTimes = 311;
        game.OwnedRemoveAd = true;
    }
}
