/*
 * Loads a version-1 JSON save into a Game. ReadArchive takes the root object from the archive and
 * hands its members, in a fixed order, to one private reader per section; Section wraps each call
 * so that a fault stays within it. The readers fetch values through the shared ArchiveFields,
 * which turns bad values into defaults and counts them, and that count decides the result of
 * ReadArchive. Later sections look up what earlier ones restored: quests need the planet level,
 * shop offers the cards, expeditions the ships, and the tutorial nearly everything.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using VS2.Common;
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Quest;
using VS2.GameServices;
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
    /// <summary>
    /// In milliseconds. Stop times up to this value count as no stamp, which covers the 0 that a
    /// missing key reads as.
    /// </summary>
    private const long MinStopTime = 100;

    // A clock that was wrong once may have stamped a save ahead of now; beyond this the stamp is not believed.
    private static readonly TimeSpan FutureStampTolerance = TimeSpan.FromMinutes(5);
    /// <summary>
    /// In milliseconds; a creation date at or below it is taken as not set.
    /// </summary>
    private const long MinInitDate = 1000;

    /// <summary>
    /// Shared by the section readers so that their problems add up in one count. The count is never
    /// reset, so a reader that has met a problem returns false for later archives too; use a new
    /// reader for each load.
    /// </summary>
    private readonly ArchiveFields _fields = new();

    /// <summary>
    /// Returns true only when no problem was counted. The game is filled in either case, so false
    /// means that something was skipped or replaced, not that the load was abandoned.
    /// </summary>
    public bool ReadArchive(Game game, IGameArchive archive)
    {
        // When this is null the sections still run, each with no node, and that is what sets up a
        // new game.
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
        // The stop time sits directly in the root object, so the reader gets the whole data and
        // fetches the number itself; the node is ignored.
        Section(data, ArchiveKey.Game.StopTime, _ => ReadOffline(game, data));
        // After the cards, because a saved offer finds its card through game.GetCard.
        Section(data, ArchiveKey.Game.Shop, node => ReadShop(game, _fields.Object(node, ArchiveKey.Game.Shop)));
        Section(data, ArchiveKey.Game.Daily, node => ReadDaily(game, _fields.Object(node, ArchiveKey.Game.Daily)));
        Section(data, ArchiveKey.Game.FreeGems, node => ReadFreeGems(game, _fields.Object(node, ArchiveKey.Game.FreeGems)));
        Section(data, ArchiveKey.Game.AppInfo, node => ReadAppInfo(game, _fields.Object(node, ArchiveKey.Game.AppInfo)));
        Section(data, ArchiveKey.Game.ArchiveInfo, node => ReadArchiveInfo(game, _fields.Object(node, ArchiveKey.Game.ArchiveInfo)));
        Section(data, ArchiveKey.Game.Stats, node => ReadStats(game, _fields.Object(node, ArchiveKey.Game.Stats)));
        Section(data, ArchiveKey.Game.Stargate, node => ReadStargate(game, _fields.Object(node, ArchiveKey.Game.Stargate)));
        Section(data, ArchiveKey.Game.AryShips, node => ReadShip(game, _fields.Array(node, ArchiveKey.Game.AryShips)));
        // After the ships, because an expedition entry is dropped when game.GetShip does not find
        // its ship.
        Section(data, ArchiveKey.Game.AryExpedition, node => ReadExpedition(game, _fields.Array(node, ArchiveKey.Game.AryExpedition)));
        Section(data, ArchiveKey.Game.CurTutorial, node => ReadTutorial(game, _fields.Object(node, ArchiveKey.Game.CurTutorial)));
        return _fields.Problems == 0;
    }

    /// <summary>Sets the timer to its total times the saved ratio clamped to [0, 1]; a ratio that is not a number is full.</summary>
    public void ReadProgress(Progress? progress, JsonObject? obj)
    {
        // With no timer or no saved object the value stays as the section's defaults left it. An
        // object without a ratio is different: the ratio reads as 0 and the timer is set to 0.
        if (progress is null || obj is null)
        {
            return;
        }

        var ratio = _fields.Ratio(obj);
        // The total must be final before this runs. With a total of 120, a ratio of 0.25 gives 30
        // and 1.7 gives 120. NaN is tested first because Math.Clamp passes it through; the
        // infinities need no test, as they clamp to 1 and 0.
        progress.Value = progress.TotalValue * (float.IsNaN(ratio) ? 1f : Math.Clamp(ratio, 0f, 1f));
    }

    /// <summary>The data object to read, or none when the archive is of another version or holds no object.</summary>
    private JsonObject? Content(IGameArchive archive)
    {
        var version = archive.Meta.Version;
        if (version != ArchiveWriterV1.Version)
        {
            // Counted as a problem, so ReadArchive returns false while the game is still set up
            // with its defaults.
            _fields.Report($"Can not read archive version {version}, version 1 expected");
            return null;
        }

        // An archive of another class, or one without data, gives null and passes without a
        // report; only data that is there but is not an object is reported below.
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
        // The member lookup is inside the try as well. Nothing is rolled back on a fault: values
        // set before it stay, and the defaults stand for the rest. Running out of memory is let
        // through, since going on would not help.
        try
        {
            read(data is null ? null : _fields.Member(data, key));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _fields.Report($"Save section \"{key}\" failed to load and keeps what it read so far: {ex}");
        }
    }

    private void ReadInventory(Game game, JsonArray? items)
    {
        // Defaults come first, so items that the save does not list keep their starting amounts.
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
            // The key is not checked against a table here, as GetOrCreateItem takes the place of a
            // lookup that can fail. An empty key is the one thing refused. If a key comes twice,
            // the later amount stands.
            if (string.IsNullOrEmpty(key))
            {
                _fields.Report("Inventory entry without a key skipped");
                continue;
            }

            // Set on the inventory's own item: cards share it, and loading announces nothing.
            game.GetOrCreateItem(key).V = _fields.Amount(entry, ArchiveKey.Inventory.Value);
        }
    }

    private void ReadBuilding(Game game, JsonArray? entries)
    {
        game.InitBuildingsBySd();
        if (entries is null)
        {
            return;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryBuildings) is not { } entry)
            {
                continue;
            }

            var key = _fields.String(entry, ArchiveKey.Building.Key);
            // A missing or mistyped key reads as null and must not reach the lookup. Both that and
            // a key without a building end in the same report and skip, a pattern the other
            // sections repeat.
            if ((key is null ? null : game.GetBuilding(key)) is not { } building)
            {
                _fields.Report($"Saved building {key} has no row; skipped");
                continue;
            }

            // Level 0 is valid for a building, so only negative levels are replaced, by 0. It is
            // set before the progress because the timer's total depends on it.
            building.Level = Level(entry, ArchiveKey.Building.Level, 0, 0);
            building.SCIAmount = _fields.Count(entry, ArchiveKey.Building.SciAmount);
            building.IsCollectible = _fields.Bool(entry, ArchiveKey.Building.IsCollectible);
            building.CollectibleProduction.V = _fields.Amount(entry, ArchiveKey.Building.CollectibleProduction);
            // Against the cycle length that the restored level gives.
            ReadProgress(building.Progress, _fields.Object(entry, ArchiveKey.Building.Progress));
        }
    }

    private void ReadCard(Game game, JsonArray? entries)
    {
        game.InitCardsBySd();
        if (entries is null)
        {
            return;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryCards) is not { } entry)
            {
                continue;
            }

            var key = _fields.String(entry, ArchiveKey.Card.Key);
            if ((key is null ? null : game.GetCard(key)) is not { } card)
            {
                _fields.Report($"Saved card {key} has no row; skipped");
                continue;
            }

            // Through the level property, so the buff values follow the level.
            card.Level = Level(entry, ArchiveKey.Card.Level, 0, 0);
            // Read even if the level was out of range, since one bad value does not cost the card
            // its other values.
            card.HaveCollectRewards = _fields.Bool(entry, ArchiveKey.Card.HaveCollectReward);
        }
    }

    private void ReadPrestige(Game game, JsonObject? section)
    {
        game.InitPrestige();
        var prestige = game.GetPrestige();
        if (section is null)
        {
            // The two stage statistics are sent only when the save has no prestige section, so
            // loading an existing planet does not log its start again.
            GameStat.StageStart(prestige.Level);
            GameStat.LogUserCurLv(prestige.Level);
            return;
        }

        // A planet level below 1 would lock every region: such a value keeps the new game's level.
        prestige.Level = Level(section, ArchiveKey.Prestige.Level, 1, prestige.Level);
        // A missing stamp, or one that no date can hold, leaves the time that InitPrestige set.
        if (_fields.Timestamp(section, ArchiveKey.Prestige.PrestigeTime) is { } prestigeTime)
        {
            prestige.PrestigeTime = prestigeTime;
        }

        // Must follow the level, since the total is the number of quests that the table has for
        // it. ReadQuest later sets the matching value to the number of finished quests.
        prestige.ProgressTotalValue = SDQuest.GetQuestsByLevel(prestige.Level).Count;
    }

    private void ReadQuest(Game game, JsonArray? entries)
    {
        var level = game.GetPrestige().Level;
        // Brings the quests to the restored planet before any entry is looked up, because GetQuest
        // is then asked for keys of that planet. The property is assigned only when the level
        // differs.
        if (level != game.QuestLevel)
        {
            game.QuestLevel = level;
        }

        // An empty array is treated like a missing one: the quests keep their initial state and
        // the prestige progress value is not recounted.
        if (entries is null || entries.Count == 0)
        {
            return;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryQuest) is not { } entry)
            {
                continue;
            }

            var key = _fields.String(entry, ArchiveKey.Quest.Key);
            if ((key is null ? null : game.GetQuest(key)) is not { } quest)
            {
                _fields.Report($"Saved quest {key} is not a quest of planet {level}; skipped");
                continue;
            }

            var status = _fields.Int(entry, ArchiveKey.Quest.Status);
            // C# casts any int to an enum without complaint, so an undefined number has to be
            // refused here or the quest would hold a status that no code handles.
            if (!Enum.IsDefined((EQuestStatus)status))
            {
                _fields.Report($"Saved quest {key} has no status {status}; it stays inactive");
                continue;
            }

            quest.Status = (EQuestStatus)status;
            if (quest.Status == EQuestStatus.Active)
            {
                // Started before its progress is read, so that the saved progress is written last
                // and is the value that stands.
                quest.StartQuest(game);
            }

            if (quest.Status is EQuestStatus.Active or EQuestStatus.ToBeClaimed)
            {
                ReadProgress(quest.Progress, _fields.Object(entry, ArchiveKey.Quest.Progress));
                // Progress is saved as a ratio, so a whole count comes back slightly off: 1 of 3
                // is stored as about 0.33333334 and returns a little above 1. Rounding restores
                // the 1; an exact half goes to the even number.
                quest.Progress.Value = Math.Round(quest.Progress.Value, MidpointRounding.ToEven);
            }
        }

        // Counted after the loop, when the saved statuses are in place.
        game.GetPrestige().ProgressValue = game.GetFinishedQuests().Count;
    }

    private void ReadRegions(Game game, JsonObject? section)
    {
        game.InitFactoryActiveStatus();
        if (section is null)
        {
            return;
        }

        ReadUnlockedRegions(game, _fields.Array(section, ArchiveKey.Factories.AryUnlocked));
        // Without the timer array the unlocked regions read above still stand, and the timers keep
        // their defaults.
        if (_fields.Array(section, ArchiveKey.Factories.AryFactoryActiveInfo) is not { } timers)
        {
            return;
        }

        foreach (var node in timers)
        {
            if (_fields.Object(node, ArchiveKey.Factories.AryFactoryActiveInfo) is not { } entry)
            {
                continue;
            }

            var id = _fields.Int(entry, ArchiveKey.FactoryActiveProgress.Id);
            // The id must name a row of the table and that region must also have a timer in this
            // game; failing either skips the entry.
            if (FindRegion(id) is not { } region || !game.FactoryActiveProgress.TryGetValue(region, out var timer))
            {
                _fields.Report($"Region timer of region {id} has no row; skipped");
                continue;
            }

            ReadProgress(timer, _fields.Object(entry, ArchiveKey.FactoryActiveProgress.Progress));
            // The region's activation follows the restored timer.
            game.ChangeFactoryActiveProgress(region, 0);
        }
    }

    private void ReadUnlockedRegions(Game game, JsonArray? unlocked)
    {
        if (unlocked is null)
        {
            return;
        }

        foreach (var node in unlocked)
        {
            // The elements are plain numbers. A null or a value of another kind reads as 0 and is
            // then looked up like any other id.
            var id = _fields.Int(node, ArchiveKey.Factories.AryUnlocked);
            if (FindRegion(id) is null)
            {
                _fields.Report($"Unlocked region {id} has no row; skipped");
            }
            else if (!game.UnlockedFactories.Contains(id))
            {
                // Reached only for an id not yet in the list, so a save that names region 3 twice,
                // or a region already unlocked by default, adds nothing the second time.
                game.UnlockedFactories.Add(id);
            }
        }
    }

    private void ReadAdBoost(Game game, JsonObject? section)
    {
        game.InitAdBoost();
        // The section is itself the progress object, with no wrapper around it. A full timer means
        // no boost time is left; AdBoostProductSystem applies its buff at start when the value is
        // below the total.
        ReadProgress(game.AdBoostTimeProgress, section);
    }

    private void ReadOffline(Game game, JsonObject? data)
    {
        game.InitOffline();
        if (data is null)
        {
            return;
        }

        // Read as a plain long and not as a timestamp, so a number that no date can hold also
        // arrives here; the two checks below bring it into range.
        var stopTime = _fields.Long(data, ArchiveKey.Game.StopTime);
        if (stopTime <= MinStopTime)
        {
            // StopTime stays as InitOffline left it, also for a negative number.
            return;
        }

        // Saving keeps the later of the stored time and now: a stamp in the future would stay, and stop the
        // earnings while away, for as long as the save lives.
        var now = game.Clock.UtcNow.GetTimestamp();
        // The tolerance is 300,000 ms. A stamp 200,000 ms ahead is kept as it is; one 400,000 ms
        // ahead is replaced by now and logged as 400 s.
        if (stopTime > now + (long)FutureStampTolerance.TotalMilliseconds)
        {
            // Logged directly and not through Report, so a wrong clock does not make ReadArchive
            // return false.
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The save was stamped {(stopTime - now) / 1000} s in the future; it counts as saved now"));
            stopTime = now;
        }

        game.StopTime = stopTime;
    }

    private void ReadShop(Game game, JsonObject? section)
    {
        // Sets up the offers first; ReadShopCards only changes offers that already exist.
        game.InitShop();
        if (section is null)
        {
            return;
        }

        ReadShopCards(game, section);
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
        // A missing stamp becomes 0, a date long past, so its counts are dropped like those of an
        // earlier day.
        var saved = DateTimeExtension.GetDateTime(_fields.Timestamp(section, ArchiveKey.Shop.LastBuyBoxTime) ?? 0);
        var today = game.Clock.LocalNow;
        // Moved to today whether or not the counts are kept, since they are valid for today from
        // here on. The comparison below uses the saved stamp, which this does not touch.
        game.CardPackLastResetTime = today.GetTimestamp();
        game.BuyShopBoxAmounts.Clear();
        // Calendar days are compared, not elapsed time: counts saved at 23:59 are gone at 00:01,
        // while those from 00:01 still hold at 23:59. The dictionary is already empty, so
        // returning here means no purchases today.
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

            // Assigned by index, so a repeated id keeps its last count where Add would throw and
            // end the section.
            game.BuyShopBoxAmounts[id] = _fields.Count(entry, ArchiveKey.IdValuePair.Value);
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

            // Product ids are not checked against a table, so the history keeps products that are
            // no longer sold. A repeated id keeps its last value.
            game.PurchaseHistory[productId] = _fields.Int(entry, ArchiveKey.IdValuePair.Value);
        }
    }

    private void ReadDaily(Game game, JsonObject? section)
    {
        game.InitDailyReward();
        if (section is null)
        {
            return;
        }

        var id = _fields.Int(section, ArchiveKey.Daily.CurId);
        if (FindDaily(id) is { } row)
        {
            game.NextDailyReward = row;
        }
        else if (_fields.Member(section, ArchiveKey.Daily.CurId) is not null)
        {
            // Only a key that is present gets a report. A missing one also reads as id 0, but that
            // merely means that the save holds no choice, and the default row stays without a
            // warning.
            _fields.Report($"Daily reward row {id} is not in the table; the first row is next");
        }

        // Applied to the default row too, so the waiting time survives when the saved row is gone.
        ReadProgress(game.NextDailyRewardProgress, _fields.Object(section, ArchiveKey.Daily.CurProgress));
    }

    private void ReadFreeGems(Game game, JsonObject? section)
    {
        game.InitFreeGems();
        if (section is null)
        {
            return;
        }

        if (_fields.Array(section, ArchiveKey.FreeGems.ArySocialFollowed) is { } followed)
        {
            foreach (var node in followed)
            {
                var name = _fields.String(node, ArchiveKey.FreeGems.ArySocialFollowed);
                // An element that is not a string reads as null, matches no name and is reported
                // here as unknown.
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

    /// <summary>
    /// A save without this section counts as first started with the running version. If the section
    /// is there but lacks the key, the result is null and not the running version.
    /// </summary>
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
            var initDate = DateTimeExtension.GetDateTime(initMs);
            // The date only ever moves back: a saved date earlier than the game's replaces it, and
            // a later one is ignored.
            if (initDate < game.ArchiveInitDate)
            {
                game.ArchiveInitDate = initDate;
            }
        }

        game.ArchiveLastSaveDate = DateTimeExtension.GetDateTime(_fields.Timestamp(section, ArchiveKey.ArchiveInfo.LastSaveDate) ?? 0);
    }

    private void ReadStats(Game game, JsonObject? section)
    {
        // There is no Init call in this section, so without it the two counters stay as the game
        // was built with.
        if (section is null)
        {
            return;
        }

        game.ConsumedGems = _fields.Amount(section, ArchiveKey.Stats.ConsumedGems);
        game.WatchAdTimes = _fields.Amount(section, ArchiveKey.Stats.WatchAdTimes);
    }

    private void ReadStargate(Game game, JsonObject? section)
    {
        game.InitStargateBySd();
        if (section is null)
        {
            return;
        }

        var running = _fields.String(section, ArchiveKey.Stargate.CurActiveStargate);
        // No running stargate is a normal state, so this returns without a report.
        if (string.IsNullOrWhiteSpace(running))
        {
            return;
        }

        if (game.GetStargate(running) is not { } gate)
        {
            // The timer is left alone as well, since a saved ratio means nothing without its gate.
            _fields.Report($"Running stargate {running} is no longer offered; skipped");
            return;
        }

        game.CurActiveStargate = gate;
        // Read after the gate is set, so the ratio is applied to the total the timer has at that
        // point.
        ReadProgress(game.StargateProgress, _fields.Object(section, ArchiveKey.Stargate.StargateProgress));
    }

    /// <summary>An offer keeps its freshly rolled card when the saved one is no longer a card.</summary>
    private void ReadShopCards(Game game, JsonObject section)
    {
        foreach (var entry in Entries(_fields.Array(section, ArchiveKey.Shop.AryShopCards), ArchiveKey.Shop.AryShopCards))
        {
            var key = _fields.String(entry, ArchiveKey.ShopCard.Key);
            if ((key is null ? null : game.GetShopCard(key)) is not { } offer)
            {
                _fields.Report($"Saved shop offer {key} is no longer offered; skipped");
                continue;
            }

            var cardKey = _fields.String(entry, ArchiveKey.ShopCard.CardKey);
            if ((cardKey is null ? null : game.GetCard(cardKey)) is { } card)
            {
                offer.Card = card;
            }
            else
            {
                _fields.Report($"Saved shop offer {key} names card {cardKey}, which is no longer in the tables; a new card is on offer");
            }

            // Set in both cases: an offer that was already bought stays bought even when its card
            // had to be replaced by a new one.
            offer.HaveBought = _fields.Bool(entry, ArchiveKey.ShopCard.HaveBought);
        }
    }

    private void ReadShip(Game game, JsonArray? entries)
    {
        // The returned list is what the entries are matched against, so ships absent from the save
        // keep their initial state.
        var ships = game.InitShipsBySd();
        if (entries is null)
        {
            return;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryShips) is not { } entry)
            {
                continue;
            }

            var key = _fields.String(entry, ArchiveKey.Ship.Id);
            var ship = ships.Find(s => s.Id == key);
            if (ship is null)
            {
                _fields.Report($"Saved ship {key} is no longer in the tables; skipped");
                continue;
            }

            // Setting the owned flag after the time stamps a ship that was never owned.
            var level = Level(entry, ArchiveKey.Ship.Level, 1, ship.Level);
            // A level can pass the lower bound and still have no row: 99 on a ship whose table
            // ends earlier keeps the ship's initial level. The check comes before the assignment
            // so that the ship never holds a level without a row.
            if (SDShipLevel.GetByShipAndLevel(ship.Id, level) is null)
            {
                _fields.Report($"Saved level {level} of ship {key} has no row; {ship.Level} kept");
                level = ship.Level;
            }

            ship.Level = level;
            ship.OwnedTime = _fields.Long(entry, ArchiveKey.Ship.OwnedTime);
            ship.IsOwned = _fields.Bool(entry, ArchiveKey.Ship.IsOwned);
            ship.IsNew = _fields.Bool(entry, ArchiveKey.Ship.IsNew);
        }
    }

    private void ReadExpedition(Game game, JsonArray? entries)
    {
        game.DictExpeditions.Clear();
        if (entries is null)
        {
            return;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, ArchiveKey.Game.AryExpedition) is not { } entry)
            {
                continue;
            }

            var shipKey = _fields.String(entry, ArchiveKey.Expedition.ShipId);
            var planetId = _fields.Int(entry, ArchiveKey.Expedition.PlanetId);
            // Ship and planet are both looked up before the test, so a single report names the
            // whole entry whichever of them is missing.
            var ship = shipKey is null ? null : game.GetShip(shipKey);
            var planet = SDPlanet.All().Find(p => p.Id == planetId);
            if (ship is null || planet is null)
            {
                _fields.Report($"Saved expedition of ship {shipKey} to planet {planetId} names a missing row; skipped");
                continue;
            }

            var expedition = new ExpeditionInfo(ship, planet, _fields.String(entry, ArchiveKey.Expedition.Id4Stat), game.Clock);
            // The timer belongs to the new expedition, so its ratio can only be applied once the
            // object exists.
            ReadProgress(expedition.ExpProgress, _fields.Object(entry, ArchiveKey.Expedition.ExpProgress));
            // Keyed by ship, so a ship has at most one expedition; of two entries for the same
            // ship the later one stands.
            game.DictExpeditions[ship.Id] = expedition;
        }
    }

    /// <summary>
    /// The step to resume, recomputed from what the player has already reached: the first rule that matches wins.
    /// A step with no row in the table resumes at the next step that has one.
    /// </summary>
    private void ReadTutorial(Game game, JsonObject? section)
    {
        // Without a section the tutorial begins at the welcome step. That start is still passed
        // through TutorialStep, which may move it on.
        var saved = section is null ? SDTutorial.tut_welcome_1 : _fields.Int(section, ArchiveKey.Tutorial.Id);
        var completed = section is not null && _fields.Bool(section, ArchiveKey.Tutorial.IsComplete);
        var (id, done) = TutorialStep(game, saved, completed);
        var step = SDTutorial.Get(id);
        if (step is null)
        {
            // The completed flag found for the missing step is kept and applied to the step that
            // replaces it.
            step = FirstTutorialFrom(id);
            _fields.Report($"Tutorial step {id} is not in the table; resuming at step {step.Id}");
        }

        game.CurTutorial = step;
        game.CurTutCompleted = done;
        if (section is null)
        {
            // Logged only when the save had no tutorial section, so resuming is not counted as a
            // start.
            GameStat.TutStart(step.Key);
        }
    }

    /// <summary>
    /// Takes the saved step s and its completed flag c. Each rule pairs "saved at or before this
    /// step" with a sign in the game that the player is already past it, and jumps there. A save at
    /// an early step whose planet level is above SHOP_UNLOCK_LEVEL, with no earlier rule matching,
    /// gives tut_claim_freebox as completed. A save beyond a rule's step is not touched by that
    /// rule. Reordering the rules changes which jump wins.
    /// </summary>
    private static (int Id, bool Completed) TutorialStep(Game game, int s, bool c)
    {
        var level = game.GetPrestige().Level;
        var first = game.FirstTutorialBuilding();
        if (s <= SDTutorial.tut_ship_detail_upgrade_4 && AnyShipAboveLevelOne(game))
        {
            return (SDTutorial.tut_ship_detail_upgrade_4, true);
        }

        if (s <= SDTutorial.tut_expedition_complete && (game.DictExpeditions.Count > 0 || level > Global.SHIP_SYS_UNLOCK_LV))
        {
            return (SDTutorial.tut_expedition_complete, true);
        }

        if (s <= SDTutorial.tut_station_complete && (game.IsStargateWorking || level > Global.STARGATE_UNLOCK_LV))
        {
            return (SDTutorial.tut_station_complete, true);
        }

        if (s <= SDTutorial.tut_claim_freebox && level > Global.SHOP_UNLOCK_LEVEL)
        {
            return (SDTutorial.tut_claim_freebox, true);
        }

        // The pattern also fails when there is no first building. This rule returns the saved flag
        // c instead of true, so an unfinished step stays unfinished.
        if (game.AnyCardOwned() && s <= SDTutorial.tut_open_card_detail && first is { Level: >= 1 })
        {
            return (SDTutorial.tut_card_detail, c);
        }

        if (s <= SDTutorial.tut_card_detail_2 && level >= 3)
        {
            return (SDTutorial.tut_card_detail_3, true);
        }

        if (s <= SDTutorial.tut_upgrade_building && game.AnyQuestFinished())
        {
            return (SDTutorial.tut_first_quest, true);
        }

        if (first is { Level: >= 1, IsCollectible: true } && s <= SDTutorial.tut_unlock_building)
        {
            return (SDTutorial.tut_collect_building, c);
        }

        // With no rule matched the saved step stands, except that one before tut_tap starts over
        // at the welcome step, not completed.
        return s >= SDTutorial.tut_tap ? (s, c) : (SDTutorial.tut_welcome_1, false);
    }

    /// <summary>
    /// Looks at the levels that ReadShip restored, so it gives a meaningful answer only after that
    /// section.
    /// </summary>
    private static bool AnyShipAboveLevelOne(Game game)
    {
        foreach (var ship in game.GetEntitiesOfType<Ship.ShipEntity>())
        {
            if (ship.Level > 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the first row in table order whose id is not below the given one, which is the next
    /// step as long as the rows ascend by id. With rows 10, 20 and 30, id 15 gives 20, and 35 falls
    /// through to LastTut.
    /// </summary>
    private static SDTutorial FirstTutorialFrom(int id)
    {
        foreach (var row in SDTutorial.All())
        {
            if (row.Id >= id)
            {
                return row;
            }
        }

        return SDTutorial.LastTut;
    }

    /// <summary>The entries of an array section that are objects; any other element is reported and passed over.</summary>
    private IEnumerable<JsonObject> Entries(JsonArray? entries, string key)
    {
        // The method is an iterator: nothing runs until the caller loops, and each bad element is
        // reported when the loop reaches it.
        if (entries is null)
        {
            yield break;
        }

        foreach (var node in entries)
        {
            if (_fields.Object(node, key) is { } entry)
            {
                yield return entry;
            }
        }
    }

    /// <summary>A level read from the save; one below <paramref name="lowest"/> keeps <paramref name="fallback"/>.</summary>
    private int Level(JsonObject entry, string key, int lowest, int fallback)
    {
        // A missing key reads as 0. With a lowest of 0 that is accepted; with a lowest of 1 it is
        // reported and the fallback kept. There is no upper limit here, so a caller that needs a
        // table row checks for it.
        var level = _fields.Int(entry, key);
        if (level >= lowest)
        {
            return level;
        }

        _fields.Report($"Saved level {level} of \"{key}\" is out of range; {fallback} kept");
        return fallback;
    }

    // A scan, as for regions: the table's own lookup would warn about a row the caller reports anyway.
    private static SDDaily? FindDaily(int id) => SDDaily.All().Find(row => row.Id == id);

    // A scan: a save naming a removed region is expected after a data update and reported once by the caller.
    private static SDFactory? FindRegion(int id)
    {
        foreach (var region in SDFactory.All())
        {
            if (region.Id == id)
            {
                return region;
            }
        }

        return null;
    }

    /// <summary>Only the names themselves: numbers and other spellings that the enum parser would take are not names.</summary>
    private static bool TryParseSocial(string? name, out Game.ESocial social)
    {
        // The comparison is exact, including case, and a null name matches nothing.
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
