using System.Text.Json.Nodes;
using VS2.Common;
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Storage;

namespace VS2.Tests.Support;

/// <summary>
/// A headless engine with real save slots (the storage service over the host's preferences) and the region and
/// shop rows that saves name, on a fixed clock.
/// </summary>
public abstract class SaveFixture : IsolatedServices
{
    public const string SlotKey = "tessel/_default_player_id_/__default_id__/";
    public const string ListKey = "tessel/_default_player_id_/";

    protected static readonly FixedClock Clock = new(new DateTime(2026, 12, 26, 8, 30, 0, DateTimeKind.Local));

    protected SaveFixture(IPreferenceStore? store = null)
    {
        Host = new HeadlessHost(store);
        ZanServices.StorageService = new PrefsStorageService();
        ZanServices.ArchiveService = new LocalJsonArchiveService("tessel", () => Clock.UtcNow);
        ZanServices.StatService = Stat;
        SaveTables.Load();
    }

    protected HeadlessHost Host { get; }

    protected RecordingStat Stat { get; } = new();

    protected static long NowMs => Clock.UtcNow.GetTimestamp();

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>A game read from a document, as the archive system does at start.</summary>
    protected static Game Load(string document, int version = 1)
    {
        var archive = JsonArchive.FromJson(document);
        archive.Meta.Version = version;
        var game = new Game(archive, Clock);
        game.LoadArchive(archive);
        return game;
    }

    protected static Game NewGame() => Load("{}");

    protected static JsonObject Written(Game game) => (JsonObject)game.DumpArchive().Data!;

    protected static string Text(Game game) => JsonText.Write(game.DumpArchive().Data);
}
