/*
 * Loads four shipped tables one by one through the assets service, builds a game over them by hand
 * and checks each building at level 1. Prestige, buildings and factory status are set up in that
 * order before prices, production or boosts are read. Problems that the code only logs are caught
 * at the end, because LogRecorder must hold no errors or warnings.
 */
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Core;
using ZanKit.Services.Assets;

namespace VS2.Tests.Infos;

/// <summary>The shipped resource, region, milestone and building tables read as these rows expect.</summary>
public sealed class ShippedBuildingTablesTests : IsolatedServices
{
    [Fact]
    public async Task EveryBuildingPricesProducesAndBoostsOverTheShippedTables()
    {
        _ = new EngineLoop(new MemoryPreferenceStore(), Path.GetTempPath());
        var assets = new ZanAssetsService(Path.GetTempPath());
        await assets.Start();
        SDR.LoadContent(assets.LoadTsvText("r"));
        SDFactory.LoadContent(assets.LoadTsvText("factories"));
        SDBuildingBoost.LoadContent(assets.LoadTsvText("building_boosts"));
        SDBuilding.LoadContent(assets.LoadTsvText("buildings"));
        ZanRun.StartNew();

        var game = new Game(null);
        game.InitPrestige();
        game.InitBuildingsBySd();
        game.InitFactoryActiveStatus();

        Assert.All(SDR.All(), r => Assert.NotEqual(SDR.EType.Unknown, r.RType));
        Assert.True(game.IsFactoryActive(SDFactory.Get(SDFactory.f1)!));
        Assert.Equal("R1", SDFactory.Get(SDFactory.f1)!.Product);
        foreach (var building in game.GetBuildings())
        {
            building.Level = 1;
            Assert.True(building.ProductionAmount > 0, building.Id);
            // Only the first cost entry is compared, but indexing it also fails the test for a
            // building with no cost entries.
            Assert.True(building.GetUpgradePrice(1, true)[0].V >= 1, building.Id);
            foreach (var milestone in SDBuildingBoost.All())
            {
                Assert.True(milestone.GetBoost(building.Id) >= 1, building.Id);
            }
        }

        // The shipped tables keep one first building fewer than factories: five factory rows would
        // need exactly four flagged buildings.
        Assert.Equal(SDFactory.All().Count - 1, game.GetBuildings().Count(b => b.IsFirstBuilding4Factory));
        Assert.Empty(LogRecorder.Errors);
        Assert.Empty(LogRecorder.Warnings);
    }
}
