using System.Text.Json.Nodes;
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;

namespace VS2.Feature.Archive;

/// <summary>
/// Restores a freshly built game from a version-1 save. Every section first takes the game's defaults and then
/// overlays what the save holds, so a missing section leaves a new game's value. The document is outside input
/// (a hand-edited file, or tables changed by a data pack): a value of the wrong kind reads as missing, an entry
/// naming a row that no longer exists is skipped, each with a warning, and nothing here throws.
/// </summary>
public sealed class ArchiveReaderV1 : IArchiveReader<Game>
{
    private const long MinStopTime = 100;
    private const long MinInitDate = 1000;

    private readonly ArchiveFields _fields = new();

    public bool ReadArchive(Game game, IGameArchive archive)
    {
        var data = Content(archive);
        // The order matters: the planet level is known before the quests load, and everything the tutorial
        // step is recomputed from is restored before it.
        Section(data, ArchiveKey.Game.AryInventory, node => ReadInventory(game, _fields.Array(node, ArchiveKey.Game.AryInventory)));
        Section(data, ArchiveKey.Game.AryBuildings, node => ReadBuilding(game, _fields.Array(node, ArchiveKey.Game.AryBuildings)));
        Section(data, ArchiveKey.Game.AryCards, node => ReadCard(game, _fields.Array(node, ArchiveKey.Game.AryCards)));
        Section(data, ArchiveKey.Game.Prestige, node => ReadPrestige(game, _fields.Object(node, ArchiveKey.Game.Prestige)));
        Section(data, ArchiveKey.Game.AryQuest, node => ReadQuest(game, _fields.Array(node, ArchiveKey.Game.AryQuest)));
        Section(data, ArchiveKey.Game.FactoryInfo, node => ReadRegions(game, _fields.Object(node, ArchiveKey.Game.FactoryInfo)));
        Section(data, ArchiveKey.Game.AdBoostProgress, node => ReadAdBoost(game, _fields.Object(node, ArchiveKey.Game.AdBoostProgress)));
        Section(data, ArchiveKey.Game.StopTime, _ => ReadOffline(game, data));
        Section(data, ArchiveKey.Game.Shop, node => ReadShop(game, _fields.Object(node, ArchiveKey.Game.Shop)));
        Section(data, ArchiveKey.Game.Daily, node => ReadDaily(game, _fields.Object(node, ArchiveKey.Game.Daily)));
        Section(data, ArchiveKey.Game.FreeGems, node => ReadFreeGems(game, _fields.Object(node, ArchiveKey.Game.FreeGems)));
        Section(data, ArchiveKey.Game.AppInfo, node => ReadAppInfo(game, _fields.Object(node, ArchiveKey.Game.AppInfo)));
        Section(data, ArchiveKey.Game.ArchiveInfo, node => ReadArchiveInfo(game, _fields.Object(node, ArchiveKey.Game.ArchiveInfo)));
        Section(data, ArchiveKey.Game.Stats, node => ReadStats(game, _fields.Object(node, ArchiveKey.Game.Stats)));
        Section(data, ArchiveKey.Game.Stargate, node => ReadStargate(game, _fields.Object(node, ArchiveKey.Game.Stargate)));
        Section(data, ArchiveKey.Game.AryShips, node => ReadShip(game, _fields.Array(node, ArchiveKey.Game.AryShips)));
        Section(data, ArchiveKey.Game.AryExpedition, node => ReadExpedition(game, _fields.Array(node, ArchiveKey.Game.AryExpedition)));
        Section(data, ArchiveKey.Game.CurTutorial, node => ReadTutorial(game, _fields.Object(node, ArchiveKey.Game.CurTutorial)));
        return _fields.Problems == 0;
    }

    /// <summary>Sets the timer to its total times the saved ratio clamped to [0, 1]; a ratio that is not a number is full.</summary>
    public void ReadProgress(Progress? progress, JsonObject? obj)
    {
        if (progress is null || obj is null)
        {
            return;
        }

        var ratio = _fields.Ratio(obj);
        progress.Value = progress.TotalValue * (float.IsNaN(ratio) ? 1f : Math.Clamp(ratio, 0f, 1f));
    }

    /// <summary>The data object to read, or none when the archive is of another version or holds no object.</summary>
    private JsonObject? Content(IGameArchive archive)
    {
        var version = archive.Meta.Version;
        if (version != ArchiveWriterV1.Version)
        {
            _fields.Report($"Can not read archive version {version}, version 1 expected");
            return null;
        }

        var data = (archive as JsonArchive)?.Data;
        if (data is null or JsonObject)
        {
            return data as JsonObject;
        }

        _fields.Report($"Archive {archive.Meta.Id} holds no object; read as a new game");
        return null;
    }

    /// <summary>
    /// Runs one section reader with its member (none when absent). A fault inside a section is a bug, not a
    /// reason to lose the game: it is logged and the other sections still load.
    /// </summary>
    private void Section(JsonObject? data, string key, Action<JsonNode?> read)
    {
        try
        {
            read(data is null ? null : Member(data, key));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _fields.Report($"Save section \"{key}\" failed to load and keeps what it read so far: {ex}");
        }
    }

    private JsonNode? Member(JsonObject data, string key)
    {
        try
        {
            return data.TryGetPropertyValue(key, out var node) ? node : null;
        }
        catch (ArgumentException)
        {
            _fields.Report($"Save holds \"{key}\" more than once: read as missing");
            return null;
        }
    }

    private void ReadInventory(Game game, JsonArray? items)
    {
        game.InitInventory();
        if (items is null)
        {
            return;
        }

        foreach (var node in items)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryInventory) is not { } entry)
            {
                continue;
            }

            var key = _fields.String(entry, ArchiveKey.Inventory.Key);
            if (string.IsNullOrEmpty(key))
            {
                _fields.Report("Inventory entry without a key skipped");
                continue;
            }

            // Set on the inventory's own item: cards share it, and loading announces nothing.
            game.GetOrCreateItem(key).V = _fields.Double(entry, ArchiveKey.Inventory.Value);
        }
    }

    // Buildings, cards, the planet level, quests, ships, expeditions and the tutorial step join as their
    // features bring their state into the model; until then those sections keep the new game's values.
    private static void ReadBuilding(Game game, JsonArray? entries)
    {
    }

    private static void ReadCard(Game game, JsonArray? entries)
    {
    }

    private static void ReadPrestige(Game game, JsonObject? section)
    {
    }

    private static void ReadQuest(Game game, JsonArray? entries)
    {
    }

    private void ReadRegions(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        if (_fields.Array(section, ArchiveKey.Factories.AryUnlocked) is not { } unlocked)
        {
            return;
        }

        foreach (var node in unlocked)
        {
            var id = _fields.Int(node, ArchiveKey.Factories.AryUnlocked);
            if (SDFactory.Get(id) is null)
            {
                _fields.Report($"Unlocked region {id} has no row; skipped");
            }
            else if (!game.UnlockedFactories.Contains(id))
            {
                game.UnlockedFactories.Add(id);
            }
        }
    }

    private void ReadAdBoost(Game game, JsonObject? section) => ReadProgress(game.AdBoostTimeProgress, section);

    private void ReadOffline(Game game, JsonObject? data)
    {
        game.InitOffline();
        if (data is null)
        {
            return;
        }

        var stopTime = _fields.Long(data, ArchiveKey.Game.StopTime);
        if (stopTime > MinStopTime)
        {
            game.StopTime = stopTime;
        }
    }

    private void ReadShop(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        ReadProgress(game.ShopCardAutoRefreshCd, _fields.Object(section, ArchiveKey.Shop.ShopCardAutoRefreshCd));
        ReadProgress(game.ShopBoxFreeProgress, _fields.Object(section, ArchiveKey.Shop.ShopBoxFreeRefreshCd));
        game.ShopBoxFreeTimes = _fields.Int(section, ArchiveKey.Shop.ShopBoxFreeTimes);
        ReadBoxCounts(game, section);
        game.OwnedRemoveAd = _fields.Bool(section, ArchiveKey.Shop.OwnedRemoveAd);
        game.BoughtBeginnerPack = _fields.Bool(section, ArchiveKey.Shop.BoughtBeginnerPack);
        ReadProgress(game.BeginPackLeftTime, _fields.Object(section, ArchiveKey.Shop.ProgressBeginnerPackLeftTime));
        ReadPurchaseHistory(game, section);
    }

    /// <summary>Box counts are per local calendar day: counts saved on an earlier day start over.</summary>
    private void ReadBoxCounts(Game game, JsonObject section)
    {
        var saved = ArchiveTime.FromMilliseconds(_fields.Timestamp(section, ArchiveKey.Shop.LastBuyBoxTime) ?? 0, DateTimeKind.Unspecified);
        var today = game.Clock.LocalNow;
        game.CardPackLastResetTime = ArchiveTime.ToMilliseconds(today);
        game.BuyShopBoxAmounts.Clear();
        if (saved.Date != today.Date || _fields.Array(section, ArchiveKey.Shop.AryBuyBoxLimit) is not { } counts)
        {
            return;
        }

        foreach (var node in counts)
        {
            if (_fields.Object(node, ArchiveKey.Shop.AryBuyBoxLimit) is not { } entry)
            {
                continue;
            }

            var id = _fields.Int(entry, ArchiveKey.IdValuePair.Id);
            if (SDShop.Get(id) is null)
            {
                _fields.Report($"Box count of shop row {id} has no row; skipped");
                continue;
            }

            game.BuyShopBoxAmounts[id] = _fields.Int(entry, ArchiveKey.IdValuePair.Value);
        }
    }

    private void ReadPurchaseHistory(Game game, JsonObject section)
    {
        game.PurchaseHistory.Clear();
        if (_fields.Array(section, ArchiveKey.Shop.PurchaseHistory) is not { } history)
        {
            return;
        }

        foreach (var node in history)
        {
            if (_fields.Object(node, ArchiveKey.Shop.PurchaseHistory) is not { } entry)
            {
                continue;
            }

            var productId = _fields.String(entry, ArchiveKey.IdValuePair.Id);
            if (string.IsNullOrEmpty(productId))
            {
                _fields.Report("Purchase history entry without a product id skipped");
                continue;
            }

            game.PurchaseHistory[productId] = _fields.Int(entry, ArchiveKey.IdValuePair.Value);
        }
    }

    private void ReadDaily(Game game, JsonObject? section)
    {
        if (section is not null)
        {
            ReadProgress(game.NextDailyRewardProgress, _fields.Object(section, ArchiveKey.Daily.CurProgress));
        }
    }

    private void ReadFreeGems(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        if (_fields.Array(section, ArchiveKey.FreeGems.ArySocialFollowed) is { } followed)
        {
            foreach (var node in followed)
            {
                var name = _fields.String(node, ArchiveKey.FreeGems.ArySocialFollowed);
                if (!TryParseSocial(name, out var social))
                {
                    _fields.Report($"Followed network \"{name}\" is unknown; skipped");
                }
                else if (!game.FreeGemsSocialFollowed.Contains(social))
                {
                    game.FreeGemsSocialFollowed.Add(social);
                }
            }
        }

        game.OwnedFreeAdTimes = _fields.Int(section, ArchiveKey.FreeGems.OwnedWatchAdTimes);
        ReadProgress(game.FreeGemsAdCd, _fields.Object(section, ArchiveKey.FreeGems.AdCdProgress));
    }

    private void ReadAppInfo(Game game, JsonObject? section) =>
        game.AppInitVer = section is null ? Engine.Application.Version : _fields.String(section, ArchiveKey.AppInfo.AppInitVersion);

    private void ReadArchiveInfo(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        if (_fields.Timestamp(section, ArchiveKey.ArchiveInfo.InitDate) is { } initMs && initMs > MinInitDate)
        {
            var initDate = ArchiveTime.FromMilliseconds(initMs, DateTimeKind.Utc);
            if (initDate < game.ArchiveInitDate)
            {
                game.ArchiveInitDate = initDate;
            }
        }

        game.ArchiveLastSaveDate = ArchiveTime.FromMilliseconds(_fields.Timestamp(section, ArchiveKey.ArchiveInfo.LastSaveDate) ?? 0, DateTimeKind.Utc);
    }

    private void ReadStats(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        game.ConsumedGems = _fields.Double(section, ArchiveKey.Stats.ConsumedGems);
        game.WatchAdTimes = _fields.Double(section, ArchiveKey.Stats.WatchAdTimes);
    }

    private void ReadStargate(Game game, JsonObject? section)
    {
        if (section is null)
        {
            return;
        }

        var running = _fields.String(section, ArchiveKey.Stargate.CurActiveStargate);
        if (!string.IsNullOrWhiteSpace(running))
        {
            // No stargate entity can run yet; the saved gate is named but cannot be restored.
            _fields.Report($"Running stargate {running} has no entity; skipped");
        }
    }

    private static void ReadShip(Game game, JsonArray? entries)
    {
    }

    private static void ReadExpedition(Game game, JsonArray? entries)
    {
    }

    private static void ReadTutorial(Game game, JsonObject? section)
    {
    }

    /// <summary>Only the names themselves: numbers and other spellings that the enum parser would take are not names.</summary>
    private static bool TryParseSocial(string? name, out Game.ESocial social)
    {
        foreach (var value in Enum.GetValues<Game.ESocial>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                social = value;
                return true;
            }
        }

        social = default;
        return false;
    }
}
