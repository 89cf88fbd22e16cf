using System.Buffers;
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

    // Reused by every save of the program's main thread.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    /// <summary>Writes the game into the archive; its data is the document's text, read into a tree when asked for.</summary>
    public IGameArchive WriteArchive(Game game, IGameArchive archive)
    {
        if (archive is not JsonArchive json)
        {
            throw new ArgumentException($"The version-1 writer needs a {nameof(JsonArchive)}, not {archive.GetType().Name}", nameof(archive));
        }

        json.Meta.Version = Version;
        var buffer = _buffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        buffer.ResetWrittenCount();
        Write(game, buffer);
        json.SetDataText(buffer.WrittenSpan.ToArray());
        return json;
    }

    /// <summary>The document as UTF-8 JSON text; raises the stop time to now and stamps the save date.</summary>
    public void Write(Game game, IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(game);
        var now = game.Clock.UtcNow.GetTimestamp();
        if (game.StopTime < now)
        {
            game.StopTime = now;
        }

        using var w = new Utf8JsonWriter(output, JsonText.WriterOptions);
        w.WriteStartObject();
        WriteInventory(w, game);
        WriteBuildings(w, game);
        WriteCards(w, game);
        WriteQuests(w, game);
        w.WriteStartObject(ArchiveKey.Game.Prestige);
        w.WriteNumber(ArchiveKey.Prestige.Level, game.GetPrestige().Level);
        w.WriteNumber(ArchiveKey.Prestige.PrestigeTime, game.GetPrestige().PrestigeTime);
        w.WriteEndObject();
        WriteRegions(w, game);
        WriteProgress(w, ArchiveKey.Game.AdBoostProgress, game.AdBoostTimeProgress);
        w.WriteNumber(ArchiveKey.Game.StopTime, game.StopTime);
        WriteShop(w, game);
        w.WriteStartObject(ArchiveKey.Game.CurTutorial);
        w.WriteNumber(ArchiveKey.Tutorial.Id, game.CurTutorial?.Id ?? 0);
        w.WriteBoolean(ArchiveKey.Tutorial.IsComplete, game.CurTutCompleted);
        w.WriteEndObject();
        WriteExpeditions(w, game);
        w.WriteStartObject(ArchiveKey.Game.Daily);
        w.WriteNumber(ArchiveKey.Daily.CurId, game.NextDailyReward?.Id ?? 0);
        WriteProgress(w, ArchiveKey.Daily.CurProgress, game.NextDailyRewardProgress);
        w.WriteEndObject();
        WriteFreeGems(w, game);
        w.WriteStartObject(ArchiveKey.Game.AppInfo);
        WriteText(w, ArchiveKey.AppInfo.AppInitVersion, game.AppInitVer);
        WriteText(w, ArchiveKey.AppInfo.AppCurVersion, Engine.Application.Version);
        w.WriteNumber(ArchiveKey.AppInfo.DataVersion, Global.DATA_VERSION);
        w.WriteEndObject();
        game.ArchiveLastSaveDate = game.Clock.UtcNow;
        w.WriteStartObject(ArchiveKey.Game.ArchiveInfo);
        w.WriteNumber(ArchiveKey.ArchiveInfo.InitDate, game.ArchiveInitDate.GetTimestamp());
        w.WriteNumber(ArchiveKey.ArchiveInfo.LastSaveDate, game.ArchiveLastSaveDate.GetTimestamp());
        w.WriteEndObject();
        w.WriteStartObject(ArchiveKey.Game.Stats);
        WriteReal(w, ArchiveKey.Stats.ConsumedGems, game.ConsumedGems, ArchiveKey.Stats.ConsumedGems);
        WriteReal(w, ArchiveKey.Stats.WatchAdTimes, game.WatchAdTimes, ArchiveKey.Stats.WatchAdTimes);
        w.WriteEndObject();
        w.WriteStartObject(ArchiveKey.Game.Stargate);
        WriteText(w, ArchiveKey.Stargate.CurActiveStargate, game.CurActiveStargate?.Id);
        WriteProgress(w, ArchiveKey.Stargate.StargateProgress, game.StargateProgress);
        w.WriteEndObject();
        WriteShips(w, game);
        w.WriteEndObject();
    }

    /// <summary>The saved form of a timer, {"p": ratio}; a timer the game has not created yet saves as null.</summary>
    public JsonObject? WriteProgress(Progress? progress) => progress?.DumpArchive();

    private static void WriteInventory(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryInventory);
        foreach (var item in game.GetInventoryItems())
        {
            w.WriteStartObject();
            w.WriteString(ArchiveKey.Inventory.Key, item.K);
            WriteReal(w, ArchiveKey.Inventory.Value, item.V, item.K);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>Built buildings only, in the game's building order: a level-0 building is what a new game has.</summary>
    private static void WriteBuildings(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryBuildings);
        foreach (var building in game.GetBuildings())
        {
            if (building.Level < 1)
            {
                continue;
            }

            w.WriteStartObject();
            w.WriteString(ArchiveKey.Building.Key, building.Id);
            w.WriteNumber(ArchiveKey.Building.Level, building.Level);
            WriteProgress(w, ArchiveKey.Building.Progress, building.Progress);
            w.WriteNumber(ArchiveKey.Building.SciAmount, building.SCIAmount);
            w.WriteBoolean(ArchiveKey.Building.IsCollectible, building.IsCollectible);
            WriteReal(w, ArchiveKey.Building.CollectibleProduction, building.CollectibleProduction.V, building.Id);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>Owned cards only, in the game's card order; copies are saved with the inventory.</summary>
    private static void WriteCards(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryCards);
        foreach (var card in game.GetCards())
        {
            if (card.Level < 1)
            {
                continue;
            }

            w.WriteStartObject();
            w.WriteString(ArchiveKey.Card.Key, card.Id);
            w.WriteNumber(ArchiveKey.Card.Level, card.Level);
            w.WriteBoolean(ArchiveKey.Card.HaveCollectReward, card.HaveCollectRewards);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>Every quest of the loaded planet, in the game's quest order.</summary>
    private static void WriteQuests(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryQuest);
        foreach (var quest in game.GetQuests())
        {
            w.WriteStartObject();
            w.WriteString(ArchiveKey.Quest.Key, quest.Id);
            w.WriteNumber(ArchiveKey.Quest.Status, (int)quest.Status);
            WriteProgress(w, ArchiveKey.Quest.Progress, quest.Progress);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteRegions(Utf8JsonWriter w, Game game)
    {
        w.WriteStartObject(ArchiveKey.Game.FactoryInfo);
        w.WriteStartArray(ArchiveKey.Factories.AryFactoryActiveInfo);
        foreach (var (region, timer) in game.FactoryActiveProgress)
        {
            w.WriteStartObject();
            w.WriteNumber(ArchiveKey.FactoryActiveProgress.Id, region.Id);
            WriteProgress(w, ArchiveKey.FactoryActiveProgress.Progress, timer);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray(ArchiveKey.Factories.AryUnlocked);
        foreach (var id in game.UnlockedFactories)
        {
            w.WriteNumberValue(id);
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteShop(Utf8JsonWriter w, Game game)
    {
        w.WriteStartObject(ArchiveKey.Game.Shop);
        // Entries join with the single-card offers.
        w.WriteStartArray(ArchiveKey.Shop.AryShopCards);
        foreach (var offer in game.GetShopCards())
        {
            w.WriteStartObject();
            w.WriteString(ArchiveKey.ShopCard.Key, offer.Id);
            w.WriteString(ArchiveKey.ShopCard.CardKey, offer.Card.Id);
            w.WriteBoolean(ArchiveKey.ShopCard.HaveBought, offer.HaveBought);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        WriteProgress(w, ArchiveKey.Shop.ShopCardAutoRefreshCd, game.ShopCardAutoRefreshCd);
        w.WriteNumber(ArchiveKey.Shop.ShopBoxFreeTimes, game.ShopBoxFreeTimes);
        WriteProgress(w, ArchiveKey.Shop.ShopBoxFreeRefreshCd, game.ShopBoxFreeProgress);
        w.WriteNumber(ArchiveKey.Shop.LastBuyBoxTime, game.CardPackLastResetTime);
        w.WriteStartArray(ArchiveKey.Shop.AryBuyBoxLimit);
        foreach (var (id, count) in game.BuyShopBoxAmounts)
        {
            w.WriteStartObject();
            w.WriteNumber(ArchiveKey.IdValuePair.Id, id);
            w.WriteNumber(ArchiveKey.IdValuePair.Value, count);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteBoolean(ArchiveKey.Shop.OwnedRemoveAd, game.OwnedRemoveAd);
        w.WriteBoolean(ArchiveKey.Shop.BoughtBeginnerPack, game.BoughtBeginnerPack);
        WriteProgress(w, ArchiveKey.Shop.ProgressBeginnerPackLeftTime, game.BeginPackLeftTime);
        w.WriteStartArray(ArchiveKey.Shop.PurchaseHistory);
        foreach (var (productId, count) in game.PurchaseHistory)
        {
            w.WriteStartObject();
            w.WriteString(ArchiveKey.IdValuePair.Id, productId);
            w.WriteNumber(ArchiveKey.IdValuePair.Value, count);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteExpeditions(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryExpedition);
        foreach (var expedition in game.DictExpeditions.Values)
        {
            w.WriteStartObject();
            w.WriteString(ArchiveKey.Expedition.ShipId, expedition.Ship.Id);
            w.WriteNumber(ArchiveKey.Expedition.PlanetId, expedition.Planet.Id);
            WriteProgress(w, ArchiveKey.Expedition.ExpProgress, expedition.ExpProgress);
            w.WriteString(ArchiveKey.Expedition.Id4Stat, expedition.StatId);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteFreeGems(Utf8JsonWriter w, Game game)
    {
        w.WriteStartObject(ArchiveKey.Game.FreeGems);
        w.WriteStartArray(ArchiveKey.FreeGems.ArySocialFollowed);
        foreach (var social in game.FreeGemsSocialFollowed)
        {
            w.WriteStringValue(social.ToString());
        }

        w.WriteEndArray();
        w.WriteNumber(ArchiveKey.FreeGems.OwnedWatchAdTimes, game.OwnedFreeAdTimes);
        WriteProgress(w, ArchiveKey.FreeGems.AdCdProgress, game.FreeGemsAdCd);
        w.WriteEndObject();
    }

    /// <summary>Owned ships only: a ship not owned is what a new game has.</summary>
    private static void WriteShips(Utf8JsonWriter w, Game game)
    {
        w.WriteStartArray(ArchiveKey.Game.AryShips);
        foreach (var ship in game.GetShips())
        {
            if (!ship.IsOwned)
            {
                continue;
            }

            w.WriteStartObject();
            w.WriteString(ArchiveKey.Ship.Id, ship.Id);
            w.WriteNumber(ArchiveKey.Ship.Level, ship.Level);
            w.WriteNumber(ArchiveKey.Ship.OwnedTime, ship.OwnedTime);
            w.WriteBoolean(ArchiveKey.Ship.IsOwned, ship.IsOwned);
            w.WriteBoolean(ArchiveKey.Ship.IsNew, ship.IsNew);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteProgress(Utf8JsonWriter w, string key, Progress? progress)
    {
        if (progress is null)
        {
            w.WriteNull(key);
            return;
        }

        w.WriteStartObject(key);
        w.WritePropertyName(Progress.RatioKey);
        JsonText.WriteReal(w, progress.SavedRatio);
        w.WriteEndObject();
    }

    private static void WriteText(Utf8JsonWriter w, string key, string? text)
    {
        if (text is null)
        {
            w.WriteNull(key);
        }
        else
        {
            w.WriteString(key, text);
        }
    }

    private static void WriteReal(Utf8JsonWriter w, string key, double value, string what)
    {
        w.WritePropertyName(key);
        JsonText.WriteReal(w, Real(value, what));
    }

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
