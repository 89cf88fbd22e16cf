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
/// Builds the version-1 save document from the live game in one pass. Members are added in the stored order.
/// The document never holds NaN or infinity: a timer without a finite ratio saves as full (which reads back the
/// same), and a non-finite amount is clamped with a warning, so a save can always be written.
/// </summary>
public sealed class ArchiveWriterV1 : IArchiveWriter<Game>
{
    public const int Version = 1;

    public IGameArchive WriteArchive(Game game, IGameArchive archive)
    {
        if (archive is not JsonArchive json)
        {
            throw new ArgumentException($"The version-1 writer needs a {nameof(JsonArchive)}, not {archive.GetType().Name}", nameof(archive));
        }

        json.Meta.Version = Version;
        var now = game.Clock.UtcNow.GetTimestamp();
        if (game.StopTime < now)
        {
            game.StopTime = now;
        }

        json.Data = new JsonObject
        {
            [ArchiveKey.Game.AryInventory] = WriteInventory(game),
            [ArchiveKey.Game.AryBuildings] = WriteBuilding(game),
            [ArchiveKey.Game.AryCards] = WriteCard(game),
            [ArchiveKey.Game.AryQuest] = WriteAryQuest(game),
            [ArchiveKey.Game.Prestige] = WritePrestige(game),
            [ArchiveKey.Game.FactoryInfo] = WriteAryRegions(game),
            [ArchiveKey.Game.AdBoostProgress] = WriteProgress(game.AdBoostTimeProgress),
            [ArchiveKey.Game.StopTime] = game.StopTime,
            [ArchiveKey.Game.Shop] = WriteShop(game),
            [ArchiveKey.Game.CurTutorial] = WriteTutorial(game),
            [ArchiveKey.Game.AryExpedition] = WriteExpedition(game),
            [ArchiveKey.Game.Daily] = WriteDaily(game),
            [ArchiveKey.Game.FreeGems] = WriteFreeGems(game),
            [ArchiveKey.Game.AppInfo] = WriteAppInfo(game),
            [ArchiveKey.Game.ArchiveInfo] = WriteArchiveInfo(game),
            [ArchiveKey.Game.Stats] = WriteStats(game),
            [ArchiveKey.Game.Stargate] = WriteStargate(game),
            [ArchiveKey.Game.AryShips] = WriteShip(game),
        };
        return json;
    }

    public JsonArray WriteInventory(Game game)
    {
        var items = new JsonArray();
        foreach (var item in game.GetInventoryItems())
        {
            items.Add(new JsonObject
            {
                [ArchiveKey.Inventory.Key] = item.K,
                [ArchiveKey.Inventory.Value] = Real(item.V, item.K),
            });
        }

        return items;
    }

    /// <summary>Built buildings only, in the game's building order: a level-0 building is what a new game has.</summary>
    public JsonArray WriteBuilding(Game game)
    {
        var entries = new JsonArray();
        foreach (var building in game.GetBuildings())
        {
            if (building.Level < 1)
            {
                continue;
            }

            entries.Add(new JsonObject
            {
                [ArchiveKey.Building.Key] = building.Id,
                [ArchiveKey.Building.Level] = building.Level,
                [ArchiveKey.Building.Progress] = WriteProgress(building.Progress),
                [ArchiveKey.Building.SciAmount] = building.SCIAmount,
                [ArchiveKey.Building.IsCollectible] = building.IsCollectible,
                [ArchiveKey.Building.CollectibleProduction] = Real(building.CollectibleProduction.V, building.Id),
            });
        }

        return entries;
    }

    /// <summary>Owned cards only, in the game's card order; copies are saved with the inventory.</summary>
    public JsonArray WriteCard(Game game)
    {
        var entries = new JsonArray();
        foreach (var card in game.GetCards())
        {
            if (card.Level < 1)
            {
                continue;
            }

            entries.Add(new JsonObject
            {
                [ArchiveKey.Card.Key] = card.Id,
                [ArchiveKey.Card.Level] = card.Level,
                [ArchiveKey.Card.HaveCollectReward] = card.HaveCollectRewards,
            });
        }

        return entries;
    }

    /// <summary>Every quest of the loaded planet, in the game's quest order.</summary>
    public JsonArray WriteAryQuest(Game game)
    {
        var entries = new JsonArray();
        foreach (var quest in game.GetQuests())
        {
            entries.Add(new JsonObject
            {
                [ArchiveKey.Quest.Key] = quest.Id,
                [ArchiveKey.Quest.Status] = (int)quest.Status,
                [ArchiveKey.Quest.Progress] = WriteProgress(quest.Progress),
            });
        }

        return entries;
    }

    public JsonObject WritePrestige(Game game) => new()
    {
        [ArchiveKey.Prestige.Level] = game.GetPrestige().Level,
        [ArchiveKey.Prestige.PrestigeTime] = game.GetPrestige().PrestigeTime,
    };

    public JsonObject WriteAryRegions(Game game)
    {
        var timers = new JsonArray();
        foreach (var (region, timer) in game.FactoryActiveProgress)
        {
            timers.Add(new JsonObject
            {
                [ArchiveKey.FactoryActiveProgress.Id] = region.Id,
                [ArchiveKey.FactoryActiveProgress.Progress] = WriteProgress(timer),
            });
        }

        var unlocked = new JsonArray();
        foreach (var id in game.UnlockedFactories)
        {
            unlocked.Add(id);
        }

        return new JsonObject
        {
            [ArchiveKey.Factories.AryFactoryActiveInfo] = timers,
            [ArchiveKey.Factories.AryUnlocked] = unlocked,
        };
    }

    public JsonObject WriteShop(Game game)
    {
        var boxCounts = new JsonArray();
        foreach (var (id, count) in game.BuyShopBoxAmounts)
        {
            boxCounts.Add(new JsonObject { [ArchiveKey.IdValuePair.Id] = id, [ArchiveKey.IdValuePair.Value] = count });
        }

        var history = new JsonArray();
        foreach (var (productId, count) in game.PurchaseHistory)
        {
            history.Add(new JsonObject { [ArchiveKey.IdValuePair.Id] = productId, [ArchiveKey.IdValuePair.Value] = count });
        }

        return new JsonObject
        {
            // Entries join with the single-card offers.
            [ArchiveKey.Shop.AryShopCards] = WriteShopCards(game),
            [ArchiveKey.Shop.ShopCardAutoRefreshCd] = WriteProgress(game.ShopCardAutoRefreshCd),
            [ArchiveKey.Shop.ShopBoxFreeTimes] = game.ShopBoxFreeTimes,
            [ArchiveKey.Shop.ShopBoxFreeRefreshCd] = WriteProgress(game.ShopBoxFreeProgress),
            [ArchiveKey.Shop.LastBuyBoxTime] = game.CardPackLastResetTime,
            [ArchiveKey.Shop.AryBuyBoxLimit] = boxCounts,
            [ArchiveKey.Shop.OwnedRemoveAd] = game.OwnedRemoveAd,
            [ArchiveKey.Shop.BoughtBeginnerPack] = game.BoughtBeginnerPack,
            [ArchiveKey.Shop.ProgressBeginnerPackLeftTime] = WriteProgress(game.BeginPackLeftTime),
            [ArchiveKey.Shop.PurchaseHistory] = history,
        };
    }

    public JsonObject WriteTutorial(Game game) => new()
    {
        [ArchiveKey.Tutorial.Id] = game.CurTutorial?.Id ?? 0,
        [ArchiveKey.Tutorial.IsComplete] = game.CurTutCompleted,
    };

    public JsonArray WriteExpedition(Game game)
    {
        var entries = new JsonArray();
        foreach (var expedition in game.DictExpeditions.Values)
        {
            entries.Add(new JsonObject
            {
                [ArchiveKey.Expedition.ShipId] = expedition.Ship.Id,
                [ArchiveKey.Expedition.PlanetId] = expedition.Planet.Id,
                [ArchiveKey.Expedition.ExpProgress] = WriteProgress(expedition.ExpProgress),
                [ArchiveKey.Expedition.Id4Stat] = expedition.StatId,
            });
        }

        return entries;
    }

    public JsonObject WriteDaily(Game game) => new()
    {
        [ArchiveKey.Daily.CurId] = game.NextDailyReward?.Id ?? 0,
        [ArchiveKey.Daily.CurProgress] = WriteProgress(game.NextDailyRewardProgress),
    };

    public JsonObject WriteFreeGems(Game game)
    {
        var followed = new JsonArray();
        foreach (var social in game.FreeGemsSocialFollowed)
        {
            followed.Add(social.ToString());
        }

        return new JsonObject
        {
            [ArchiveKey.FreeGems.ArySocialFollowed] = followed,
            [ArchiveKey.FreeGems.OwnedWatchAdTimes] = game.OwnedFreeAdTimes,
            [ArchiveKey.FreeGems.AdCdProgress] = WriteProgress(game.FreeGemsAdCd),
        };
    }

    public JsonObject WriteAppInfo(Game game) => new()
    {
        [ArchiveKey.AppInfo.AppInitVersion] = game.AppInitVer,
        [ArchiveKey.AppInfo.AppCurVersion] = Engine.Application.Version,
        [ArchiveKey.AppInfo.DataVersion] = Global.DATA_VERSION,
    };

    public JsonObject WriteArchiveInfo(Game game)
    {
        game.ArchiveLastSaveDate = game.Clock.UtcNow;
        return new JsonObject
        {
            [ArchiveKey.ArchiveInfo.InitDate] = game.ArchiveInitDate.GetTimestamp(),
            [ArchiveKey.ArchiveInfo.LastSaveDate] = game.ArchiveLastSaveDate.GetTimestamp(),
        };
    }

    public JsonObject WriteStats(Game game) => new()
    {
        [ArchiveKey.Stats.ConsumedGems] = Real(game.ConsumedGems, ArchiveKey.Stats.ConsumedGems),
        [ArchiveKey.Stats.WatchAdTimes] = Real(game.WatchAdTimes, ArchiveKey.Stats.WatchAdTimes),
    };

    public JsonObject WriteStargate(Game game) => new()
    {
        [ArchiveKey.Stargate.CurActiveStargate] = game.CurActiveStargate?.Id,
        [ArchiveKey.Stargate.StargateProgress] = WriteProgress(game.StargateProgress),
    };

    /// <summary>Every single-card offer, in the game's offer order.</summary>
    public JsonArray WriteShopCards(Game game)
    {
        var entries = new JsonArray();
        foreach (var offer in game.GetShopCards())
        {
            entries.Add(new JsonObject
            {
                [ArchiveKey.ShopCard.Key] = offer.Id,
                [ArchiveKey.ShopCard.CardKey] = offer.Card.Id,
                [ArchiveKey.ShopCard.HaveBought] = offer.HaveBought,
            });
        }

        return entries;
    }

    /// <summary>Owned ships only: a ship not owned is what a new game has.</summary>
    public JsonArray WriteShip(Game game)
    {
        var entries = new JsonArray();
        foreach (var ship in game.GetShips())
        {
            if (!ship.IsOwned)
            {
                continue;
            }

            entries.Add(new JsonObject
            {
                [ArchiveKey.Ship.Id] = ship.Id,
                [ArchiveKey.Ship.Level] = ship.Level,
                [ArchiveKey.Ship.OwnedTime] = ship.OwnedTime,
                [ArchiveKey.Ship.IsOwned] = ship.IsOwned,
                [ArchiveKey.Ship.IsNew] = ship.IsNew,
            });
        }

        return entries;
    }

    /// <summary>The saved form of a timer, {"p": ratio}; a timer the game has not created yet saves as null.</summary>
    public JsonObject? WriteProgress(Progress? progress) => progress?.DumpArchive();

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
