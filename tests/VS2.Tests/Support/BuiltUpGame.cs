/*
 * Builds a game with saved state far from its defaults, for tests that need a well-filled model.
 * It loads an empty document and then writes the values directly, without playing. The tables must
 * be loaded beforehand and contain the ships, buildings, regions and tutorial step named here,
 * since the lookups are used without a null check.
 */
using VS2.Feature.Context;
using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>A game some hours in: every part of the model that saves holds a value a new game does not have.</summary>
internal static class BuiltUpGame
{
    public static Game Create(VS2.Common.IClock clock)
    {
        var archive = ZanKit.Services.Archive.JsonArchive.FromJson("{}");
        var game = new Game(archive, clock);
        game.LoadArchive(archive);
        game.ArchiveInitDate = clock.UtcNow.AddDays(-3);
        game.AppInitVer = "0.9.0";
        // The amounts include a very large number and 0.1, which has no exact binary form, so a
        // lossy number format would show.
        foreach (var (key, amount) in new[] { ("sci", 1234.5), ("hc", 80.0), ("R1", 9.87e12), ("R2", 0.1), ("mat_01", 3.0), ("card.a", 2.0) })
        {
            game.GetOrCreateItem(key).V = amount;
        }

        game.GetPrestige().Level = 3;
        game.GetShip("ship.b")!.IsOwned = true;
        game.GetShip("ship.b")!.Level = 1;
        game.GetShip("ship.b")!.IsNew = false;
        Build(game, "bd.a.01", 57, 0.25f, sci: 10, collectible: false);
        Build(game, "bd.a.02", 12, 1f, sci: 0, collectible: true);
        Build(game, "bd.b.01", 1, 0.75f, sci: 5, collectible: false);
        game.FactoryActiveProgress[SDFactory.Get(2)!].Value = 1000;
        // A change of 0 takes region 2 through the method without adding to the 1000 just written;
        // region 3 gets its 20 with no such call.
        game.ChangeFactoryActiveProgress(SDFactory.Get(2)!, 0);
        game.FactoryActiveProgress[SDFactory.Get(3)!].Value = 20;
        game.AdBoostTimeProgress.Value = 0.5;
        // Five seconds after the clock's present time, in milliseconds.
        game.StopTime = NowMs(clock) + 5000;
        game.ShopBoxFreeTimes = 2;
        game.CardPackLastResetTime = VS2.Common.DateTimeExtension.GetTimestamp(clock.LocalNow);
        // 102 goes in before 101, so insertion order and numeric order differ.
        game.BuyShopBoxAmounts[102] = 4;
        game.BuyShopBoxAmounts[101] = 1;
        game.OwnedRemoveAd = true;
        game.BoughtBeginnerPack = true;
        game.BeginPackLeftTime.Value = 0.125;
        game.PurchaseHistory["gems.small"] = 2;
        game.PurchaseHistory["remove_ad"] = 1;
        game.FreeGemsSocialFollowed.Add(Game.ESocial.Discord);
        game.FreeGemsSocialFollowed.Add(Game.ESocial.Facebook);
        game.OwnedFreeAdTimes = 7;
        game.ConsumedGems = 350;
        game.WatchAdTimes = 12;
        // Level 3 puts the card steps behind the player: the step a load would recompute anyway.
        game.CurTutorial = SDTutorial.Get(SDTutorial.tut_card_detail_3);
        game.CurTutCompleted = true;
        return game;
    }

    private static long NowMs(VS2.Common.IClock clock) => VS2.Common.DateTimeExtension.GetTimestamp(clock.UtcNow);

    /// <summary>
    /// Puts a building partway through a cycle: cycle is a fraction of the progress total, so 0.25
    /// is a quarter done and 1 is full.
    /// </summary>
    private static void Build(Game game, string key, int level, float cycle, int sci, bool collectible)
    {
        var building = game.GetBuilding(key)!;
        building.Level = level;
        building.Progress.Value = building.Progress.TotalValue * cycle;
        building.SCIAmount = sci;
        building.IsCollectible = collectible;
        // Read after the level is set, so the waiting amount belongs to the new level; it is 0
        // when nothing is waiting.
        building.CollectibleProduction.V = collectible ? building.ProductionAmount : 0;
    }
}
