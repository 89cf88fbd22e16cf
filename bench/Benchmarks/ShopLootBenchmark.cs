using BenchmarkDotNet.Attributes;
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Feature.Ship;
using VS2.Feature.Shop;
using VS2.Feature.Stargate;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Utils;

namespace Benchmarks;

/// <summary>
/// Loot and the fleet over the shipped tables, late in a game (planet 40): rolling 10,000 loot boxes, and one
/// 20 Hz tick of the shop, ship, expedition and stargate systems with every ship owned and away, a stargate open,
/// the ad boost on and the shop's free boxes full. The timers that would fire (an expedition's return, the
/// gate's end, the offers' re-roll) are held still, so every measured tick is the steady one.
/// </summary>
[MemoryDiagnoser]
public class ShopLootBenchmark
{
    private const int Boxes = 10_000;
    private const float TickSeconds = 0.05f;

    private readonly List<ZanSystem<Game>> _systems = [];
    private Game _game = null!;
    private SDLootBox _box = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.Silence();
        ZanRandom.Source = new SystemRandomSource(new Random(40));
        var assets = new ZanAssetsService(Path.Combine(Path.GetTempPath(), "vs2-bench-" + Environment.ProcessId));
        assets.Start().GetAwaiter().GetResult();
        ZanServices.AssetsService = assets;

        _game = new Game(null);
        _game.ZanStart();
        _game.GetPrestige().Level = 40;
        _box = SDShop.GetItems(SDShop.EType.BOX)[^1].LootBox!;
        LateFleet();
        foreach (var system in _game.SystemScheduler.Systems)
        {
            if (system is ShopProductSystem or ShipSystem or ExpeditionSystem or StargateSystem)
            {
                _systems.Add((ZanSystem<Game>)system);
            }
        }

        for (var i = 0; i < 200; i++)
        {
            FleetTick();
        }
    }

    [Benchmark]
    public int RollTenThousandBoxes()
    {
        var copies = 0;
        for (var i = 0; i < Boxes; i++)
        {
            copies += _game.GenLootBoxRewards(_box).Count;
        }

        return copies;
    }

    [Benchmark]
    public void FleetTick()
    {
        foreach (var system in _systems)
        {
            system.ZanUpdate(TickSeconds);
        }
    }

    private void LateFleet()
    {
        _game.IsShopUnlocked = true;
        _game.IsShipUnlocked = true;
        _game.IsStargateUnlocked = true;
        _game.ShopBoxFreeTimes = Global.SHOP_FREE_BOX_MAX_COUNT;
        _game.ShopCardAutoRefreshCd!.Speed = 0;
        foreach (var ship in _game.GetShips())
        {
            ship.IsOwned = true;
            while (!ship.IsMaxLv)
            {
                ship.Upgrade(1);
            }
        }

        var planet = 1;
        foreach (var ship in _game.GetShips())
        {
            var expedition = new ExpeditionInfo(ship, SDPlanet.Get(planet++)!, null, _game.Clock);
            expedition.ExpProgress.Speed = 0;
            _game.PostCommand(new CommandExpStart(expedition));
        }

        var gate = _game.GetStargate(SDStargate.All()[^1], SDStargateFormula.All()[^1])!;
        _game.DepositU(new SNU(gate.Cost.K, gate.Cost.V));
        _game.PostCommand(new CommandOpenStargate(gate));
        _game.StargateProgress.Speed = 0;
        _game.PostCommand(new CommandAdBoostWatchAdSuccess());
        if (_game.CurActiveStargate is null || _game.DictExpeditions.Count == 0)
        {
            throw new InvalidOperationException("The late-game fleet did not start");
        }
    }
}
