using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Feature.Ship;
using VS2.Infos;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;

namespace VS2.Feature.Archive;

/// <summary>
/// Writes the version-1 save document from the live game in one pass, as UTF-8 JSON text: no tree is built on the
/// way, so a save point costs the main thread little. Members are written in the stored order.
/// The document never holds NaN or infinity: a timer without a finite ratio saves as full (which reads back the
/// same), and a non-finite amount is clamped with a warning, so a save can always be written.
/// </summary>
public sealed class ArchiveWriterV1 : IArchiveWriter<Game>
{
    public const int Version = 1;

    // Reused by every save of the thread that writes it.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    [ThreadStatic]
    private static SaveTape? _tape;

    /// <summary>Writes the game into the archive; its data is the document's text, read into a tree when asked for.</summary>
    public IGameArchive WriteArchive(Game game, IGameArchive archive)
    {
        if (archive is not JsonArchive json)
        {
            throw new ArgumentException($"The version-1 writer needs a {nameof(JsonArchive)}, not {archive.GetType().Name}", nameof(archive));
        }

        json.Meta.Version = Version;
        var tape = _tape ??= new SaveTape();
        Record(game, tape);
        json.SetDataText(Encode(tape));
        return json;
    }

    /// <summary>The document as UTF-8 JSON text; raises the stop time to now and stamps the save date.</summary>
    public void Write(Game game, IBufferWriter<byte> output)
    {
        var tape = _tape ??= new SaveTape();
        Record(game, tape);
        Play(tape, output);
    }

    /// <summary>The document as text, from a tape that <see cref="Record"/> filled on any thread.</summary>
    public static byte[] Encode(SaveTape tape)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        buffer.ResetWrittenCount();
        Play(tape, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Takes the document's state from the game onto the tape, as <see cref="Write"/> would write it, with the same
    /// effects on the game: raises the stop time to now and stamps the save date. Runs on the tick once per autosave:
    /// it and its parts are compiled once, fully, and collections are walked by index, so nothing on the way is
    /// recompiled by the runtime while the game runs (see <see cref="AutosaveTickCode"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Record(Game game, SaveTape tape)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(tape);
        tape.Clear();
        var utcNow = game.Clock.UtcNow;
        var now = utcNow.GetTimestamp();
        if (game.StopTime < now)
        {
            game.StopTime = now;
        }

        var w = tape;
        w.StartObject();
        WriteInventory(w, game);
        WriteBuildings(w, game);
        WriteCards(w, game);
        WriteQuests(w, game);
        w.StartObject(ArchiveKey.Game.Prestige);
        var prestige = game.GetPrestige();
        w.Number(ArchiveKey.Prestige.Level, prestige.Level);
        w.Number(ArchiveKey.Prestige.PrestigeTime, prestige.PrestigeTime);
        w.EndObject();
        WriteRegions(w, game);
        WriteProgress(w, ArchiveKey.Game.AdBoostProgress, game.AdBoostTimeProgress);
        w.Number(ArchiveKey.Game.StopTime, game.StopTime);
        WriteShop(w, game);
        w.StartObject(ArchiveKey.Game.CurTutorial);
        w.Number(ArchiveKey.Tutorial.Id, game.CurTutorial?.Id ?? 0);
        w.Boolean(ArchiveKey.Tutorial.IsComplete, game.CurTutCompleted);
        w.EndObject();
        WriteExpeditions(w, game);
        w.StartObject(ArchiveKey.Game.Daily);
        w.Number(ArchiveKey.Daily.CurId, game.NextDailyReward?.Id ?? 0);
        WriteProgress(w, ArchiveKey.Daily.CurProgress, game.NextDailyRewardProgress);
        w.EndObject();
        WriteFreeGems(w, game);
        w.StartObject(ArchiveKey.Game.AppInfo);
        WriteText(w, ArchiveKey.AppInfo.AppInitVersion, game.AppInitVer);
        WriteText(w, ArchiveKey.AppInfo.AppCurVersion, Engine.Application.Version);
        w.Number(ArchiveKey.AppInfo.DataVersion, Global.DATA_VERSION);
        w.EndObject();
        game.ArchiveLastSaveDate = utcNow;
        w.StartObject(ArchiveKey.Game.ArchiveInfo);
        w.Number(ArchiveKey.ArchiveInfo.InitDate, game.ArchiveInitDate.GetTimestamp());
        w.Number(ArchiveKey.ArchiveInfo.LastSaveDate, game.ArchiveLastSaveDate.GetTimestamp());
        w.EndObject();
        w.StartObject(ArchiveKey.Game.Stats);
        WriteReal(w, ArchiveKey.Stats.ConsumedGems, game.ConsumedGems, ArchiveKey.Stats.ConsumedGems);
        WriteReal(w, ArchiveKey.Stats.WatchAdTimes, game.WatchAdTimes, ArchiveKey.Stats.WatchAdTimes);
        w.EndObject();
        w.StartObject(ArchiveKey.Game.Stargate);
        WriteText(w, ArchiveKey.Stargate.CurActiveStargate, game.CurActiveStargate?.Id);
        WriteProgress(w, ArchiveKey.Stargate.StargateProgress, game.StargateProgress);
        w.EndObject();
        WriteShips(w, game);
        w.EndObject();
    }

    private static void Play(SaveTape tape, IBufferWriter<byte> output)
    {
        using var w = new Utf8JsonWriter(output, JsonText.WriterOptions);
        tape.Play(w);
    }

    /// <summary>The saved form of a timer, {"p": ratio}; a timer the game has not created yet saves as null.</summary>
    public JsonObject? WriteProgress(Progress? progress) => progress?.DumpArchive();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteInventory(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryInventory);
        var items = game.DictItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items.GetAt(i).Value;
            w.StartObject();
            w.Text(ArchiveKey.Inventory.Key, item.K);
            WriteReal(w, ArchiveKey.Inventory.Value, item.V, item.K);
            w.EndObject();
        }

        w.EndArray();
    }

    /// <summary>Built buildings only, in the game's building order: a level-0 building is what a new game has.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteBuildings(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryBuildings);
        // Indexed: a list behind its interface would box its enumerator.
        var buildings = game.GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (building.Level < 1)
            {
                continue;
            }

            w.StartObject();
            w.Text(ArchiveKey.Building.Key, building.Id);
            w.Number(ArchiveKey.Building.Level, building.Level);
            WriteProgress(w, ArchiveKey.Building.Progress, building.Progress);
            w.Number(ArchiveKey.Building.SciAmount, building.SCIAmount);
            w.Boolean(ArchiveKey.Building.IsCollectible, building.IsCollectible);
            WriteReal(w, ArchiveKey.Building.CollectibleProduction, building.CollectibleProduction.V, building.Id);
            w.EndObject();
        }

        w.EndArray();
    }

    /// <summary>Owned cards only, in the game's card order; copies are saved with the inventory.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteCards(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryCards);
        var cards = game.GetCards();
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.Level < 1)
            {
                continue;
            }

            w.StartObject();
            w.Text(ArchiveKey.Card.Key, card.Id);
            w.Number(ArchiveKey.Card.Level, card.Level);
            w.Boolean(ArchiveKey.Card.HaveCollectReward, card.HaveCollectRewards);
            w.EndObject();
        }

        w.EndArray();
    }

    /// <summary>Every quest of the loaded planet, in the game's quest order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteQuests(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryQuest);
        var quests = game.GetQuests();
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            w.StartObject();
            w.Text(ArchiveKey.Quest.Key, quest.Id);
            w.Number(ArchiveKey.Quest.Status, (int)quest.Status);
            WriteProgress(w, ArchiveKey.Quest.Progress, quest.Progress);
            w.EndObject();
        }

        w.EndArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteRegions(SaveTape w, Game game)
    {
        w.StartObject(ArchiveKey.Game.FactoryInfo);
        w.StartArray(ArchiveKey.Factories.AryFactoryActiveInfo);
        var regions = game.FactoryActiveProgress;
        for (var i = 0; i < regions.Count; i++)
        {
            var (region, timer) = regions.GetAt(i);
            w.StartObject();
            w.Number(ArchiveKey.FactoryActiveProgress.Id, region.Id);
            WriteProgress(w, ArchiveKey.FactoryActiveProgress.Progress, timer);
            w.EndObject();
        }

        w.EndArray();
        w.StartArray(ArchiveKey.Factories.AryUnlocked);
        var unlocked = game.UnlockedFactories;
        for (var i = 0; i < unlocked.Count; i++)
        {
            w.NumberValue(unlocked[i]);
        }

        w.EndArray();
        w.EndObject();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteShop(SaveTape w, Game game)
    {
        w.StartObject(ArchiveKey.Game.Shop);
        // Entries join with the single-card offers.
        w.StartArray(ArchiveKey.Shop.AryShopCards);
        var offers = game.ShopCards;
        for (var i = 0; i < offers.Count; i++)
        {
            var offer = offers[i];
            w.StartObject();
            w.Text(ArchiveKey.ShopCard.Key, offer.Id);
            w.Text(ArchiveKey.ShopCard.CardKey, offer.Card.Id);
            w.Boolean(ArchiveKey.ShopCard.HaveBought, offer.HaveBought);
            w.EndObject();
        }

        w.EndArray();
        WriteProgress(w, ArchiveKey.Shop.ShopCardAutoRefreshCd, game.ShopCardAutoRefreshCd);
        w.Number(ArchiveKey.Shop.ShopBoxFreeTimes, game.ShopBoxFreeTimes);
        WriteProgress(w, ArchiveKey.Shop.ShopBoxFreeRefreshCd, game.ShopBoxFreeProgress);
        w.Number(ArchiveKey.Shop.LastBuyBoxTime, game.CardPackLastResetTime);
        w.StartArray(ArchiveKey.Shop.AryBuyBoxLimit);
        foreach (var (id, count) in game.BuyShopBoxAmounts)
        {
            w.StartObject();
            w.Number(ArchiveKey.IdValuePair.Id, id);
            w.Number(ArchiveKey.IdValuePair.Value, count);
            w.EndObject();
        }

        w.EndArray();
        w.Boolean(ArchiveKey.Shop.OwnedRemoveAd, game.OwnedRemoveAd);
        w.Boolean(ArchiveKey.Shop.BoughtBeginnerPack, game.BoughtBeginnerPack);
        WriteProgress(w, ArchiveKey.Shop.ProgressBeginnerPackLeftTime, game.BeginPackLeftTime);
        w.StartArray(ArchiveKey.Shop.PurchaseHistory);
        var purchases = game.PurchaseHistory;
        for (var i = 0; i < purchases.Count; i++)
        {
            var (productId, count) = purchases.GetAt(i);
            w.StartObject();
            w.Text(ArchiveKey.IdValuePair.Id, productId);
            w.Number(ArchiveKey.IdValuePair.Value, count);
            w.EndObject();
        }

        w.EndArray();
        w.EndObject();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteExpeditions(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryExpedition);
        foreach (var expedition in game.DictExpeditions.Values)
        {
            w.StartObject();
            w.Text(ArchiveKey.Expedition.ShipId, expedition.Ship.Id);
            w.Number(ArchiveKey.Expedition.PlanetId, expedition.Planet.Id);
            WriteProgress(w, ArchiveKey.Expedition.ExpProgress, expedition.ExpProgress);
            w.Text(ArchiveKey.Expedition.Id4Stat, expedition.StatId);
            w.EndObject();
        }

        w.EndArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteFreeGems(SaveTape w, Game game)
    {
        w.StartObject(ArchiveKey.Game.FreeGems);
        w.StartArray(ArchiveKey.FreeGems.ArySocialFollowed);
        var followed = game.FreeGemsSocialFollowed;
        for (var i = 0; i < followed.Count; i++)
        {
            w.TextValue(NameOf(followed[i]));
        }

        w.EndArray();
        w.Number(ArchiveKey.FreeGems.OwnedWatchAdTimes, game.OwnedFreeAdTimes);
        WriteProgress(w, ArchiveKey.FreeGems.AdCdProgress, game.FreeGemsAdCd);
        w.EndObject();
    }

    /// <summary>Owned ships only: a ship not owned is what a new game has.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteShips(SaveTape w, Game game)
    {
        w.StartArray(ArchiveKey.Game.AryShips);
        var ships = game.Ships;
        for (var i = 0; i < ships.Count; i++)
        {
            var ship = ships[i];
            if (!ship.IsOwned)
            {
                continue;
            }

            w.StartObject();
            w.Text(ArchiveKey.Ship.Id, ship.Id);
            w.Number(ArchiveKey.Ship.Level, ship.Level);
            w.Number(ArchiveKey.Ship.OwnedTime, ship.OwnedTime);
            w.Boolean(ArchiveKey.Ship.IsOwned, ship.IsOwned);
            w.Boolean(ArchiveKey.Ship.IsNew, ship.IsNew);
            w.EndObject();
        }

        w.EndArray();
    }

    // The enum's own ToString would be one more runtime method compiled and recompiled on the tick.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string NameOf(Game.ESocial social) => social switch
    {
        Game.ESocial.Facebook => nameof(Game.ESocial.Facebook),
        Game.ESocial.Twitter => nameof(Game.ESocial.Twitter),
        Game.ESocial.Instagram => nameof(Game.ESocial.Instagram),
        Game.ESocial.TapTap => nameof(Game.ESocial.TapTap),
        Game.ESocial.Discord => nameof(Game.ESocial.Discord),
        _ => social.ToString(),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteProgress(SaveTape w, string key, Progress? progress)
    {
        if (progress is null)
        {
            w.Null(key);
            return;
        }

        w.StartObject(key);
        w.Real(Progress.RatioKey, progress.SavedRatio);
        w.EndObject();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteText(SaveTape w, string key, string? text)
    {
        if (text is null)
        {
            w.Null(key);
        }
        else
        {
            w.Text(key, text);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteReal(SaveTape w, string key, double value, string what)
    {
        w.Real(key, Real(value, what));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Real(double value, string what)
    {
        if (double.IsFinite(value))
        {
            return value;
        }

        var saved = double.IsNaN(value) ? 0 : (value > 0 ? double.MaxValue : double.MinValue);
        Log.Warning($"Amount of {what} is {value}; saved as {saved}");
        return saved;
    }
}
