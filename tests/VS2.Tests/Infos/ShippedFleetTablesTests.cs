/*
 * Starts a whole game over the shipped tables and walks its fleet and shop content: each ship
 * through its levels, then against every planet, then the stargate costs and the loot boxes. The
 * assets service has to be in place before the game starts, since starting it reads the tables.
 * Rewards are rolled from a seeded random source, which is shared static state and is put back in
 * the finally block.
 */
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Utils;

namespace VS2.Tests.Infos;

/// <summary>The shipped ship, planet, stargate and shop tables read and roll as the fleet and the shop expect.</summary>
public sealed class ShippedFleetTablesTests : IsolatedServices
{
    [Fact]
    public async Task EveryShipGateOfferAndBoxWorksOverTheShippedTables()
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), Path.GetTempPath());
        var assets = new ZanAssetsService(Path.GetTempPath());
        await assets.Start();
        ZanServices.AssetsService = assets;
        var previous = ZanRandom.Source;
        // With a fixed seed the rolls repeat from run to run, so a failure can be reproduced.
        ZanRandom.Source = new SystemRandomSource(new Random(5));
        try
        {
            var game = new Game(null);
            game.ZanStart();

            foreach (var ship in game.GetShips())
            {
                // The loop has no end condition of its own. It leaves through the break at the top
                // level, so the expeditions below are rolled with the ship at its maximum.
                for (ship.Level = 1; ; ship.Upgrade(1))
                {
                    Assert.NotNull(ship.CurShipLevel);
                    Assert.All(ship.Buffs, b => Assert.False(b.BuffAttr.Id == SDBuffAttr.explore_extra_loot_const && b.LootTarget is null, ship.Id));
                    Assert.Equal(ship.IsMaxLv, ship.UpgradeCosts.Count == 0);
                    if (ship.IsMaxLv)
                    {
                        break;
                    }
                }

                foreach (var planet in SDPlanet.All())
                {
                    var expedition = new ExpeditionInfo(ship, planet, null, game.Clock);
                    expedition.GenerateRewards();
                    Assert.NotEmpty(expedition.TotalRewards);
                }
            }

            Assert.All(SDShip.All(), s => Assert.True(s.UnlockCon.EType != SDShip.EUnlockType.res || SDR.Get(s.UnlockCon.Target) is not null, s.Key));
            // Every gate and formula pair must have a cost above zero: three gates and four
            // formulas would have to count twelve.
            Assert.Equal(SDStargate.All().Count * SDStargateFormula.All().Count, SDStargate.All().Sum(s => SDStargateFormula.All().Count(f => game.GetStargate(s, f)!.Cost.V > 0)));
            Assert.NotEmpty(game.GetShopCards());
            foreach (var row in SDShop.All().Where(r => r.ItemType is SDShop.EType.BOX or SDShop.EType.FREEBOX))
            {
                Assert.NotEmpty(game.GenLootBoxRewards(row.LootBox!));
            }

            Assert.Empty(LogRecorder.Errors);
        }
        finally
        {
            ZanRandom.Source = previous;
        }
    }
}
