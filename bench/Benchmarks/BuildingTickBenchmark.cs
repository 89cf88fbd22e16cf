/*
 * Times the production system's update on a synthetic game built entirely in memory. SetUp first
 * has LoadTables generate the region, boost and building tables as text, then creates the game
 * from them, starts the systems involved, and gives buildings levels, cards' buffs and stock
 * before running the warm-up ticks. Tick then advances that same game by one step per call, so
 * state carries over from one measured call to the next. The building keys written by LoadTables
 * and the targets written by CardBuff must keep the same format, or the buffs would name buildings
 * that do not exist.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Infos;

namespace Benchmarks;

/// <summary>
/// One 20 Hz tick of the building production of a game with 100 buildings in 5 regions at mixed levels, holding the buffs of 50 cards, with
/// plenty of every product so each multiplier prices real counts. Warmed up before measuring, so finished
/// manual buildings wait and automatic ones collect as they would in play. Deposits travel the game's whole
/// delivery (the factory and stats systems hear each one); the other systems' own ticks are not measured here.
/// </summary>
[MemoryDiagnoser]
public class BuildingTickBenchmark
{
    /// <summary>
    /// Sizes both the tables and the card targets: regions become letters a to e, and buildings are
    /// numbered 01 to 20 within each.
    /// </summary>
    private const int RegionCount = 5;
    private const int BuildingsPerRegion = 20;
    private const int CardCount = 50;
    private const float TickSeconds = 0.05f;

    /// <summary>
    /// Indexed by card number modulo 5, so "production" appearing twice gives it two cards in five;
    /// with AutoCards the last slot becomes "auto".
    /// </summary>
    private static readonly string[] Attributes = ["production", "speed", "cost_reduce", "sci_bonus", "production"];

    private Game _game = null!;
    private BuildingProductSystem _production = null!;

    [Params(EUpgradeMultiplier.X1, EUpgradeMultiplier.X10, EUpgradeMultiplier.X100, EUpgradeMultiplier.Max, EUpgradeMultiplier.Round)]
    public EUpgradeMultiplier Multiplier { get; set; }

    /// <summary>Whether some cards grant automatic collection; each automatic collection announces its deposit.</summary>
    [Params(false, true)]
    public bool AutoCards { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        LoadTables();
        _game = new Game(null);
        _game.InitPrestige();
        _game.GetPrestige().Level = 10;
        _game.InitBuildingsBySd();
        _game.InitFactoryActiveStatus();
        // Only these two systems are started. StaticDataSystem, whose start loads tables, is left
        // alone, so the generated ones stay in place.
        foreach (var system in _game.SystemScheduler.Systems)
        {
            if (system is BuildingProductSystem production)
            {
                _production = production;
                production.ZanStart();
            }
            else if (system is FactorySystem)
            {
                system.ZanStart();
            }
        }

        var buildings = _game.GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            // Every tenth building stays at level 0; the rest spread over 1 to 120, for example
            // index 17 gets 1 + 119 = 120 and index 18 wraps to 7.
            buildings[i].Level = i % 10 == 9 ? 0 : 1 + (i * 7 % 120);
        }

        for (var card = 0; card < CardCount; card++)
        {
            _game.AddBuff(CardBuff(card));
        }

        for (var r = 1; r <= RegionCount; r++)
        {
            // Doubles near 1e15 are 0.125 apart, so the amount keeps a fractional part (0.375).
            _game.GetOrCreateItem("R" + r.ToString(CultureInfo.InvariantCulture)).V = 1e15 + 0.37;
        }

        _game.UpgradeMultiplier = Multiplier;
        // 2000 ticks of 0.05 s make 100 s of game time.
        for (var i = 0; i < 2000; i++)
        {
            _production.ZanUpdate(TickSeconds);
        }
    }

    [Benchmark]
    public void Tick() => _production.ZanUpdate(TickSeconds);

    private Buff CardBuff(int card)
    {
        var region = (char)('a' + (card % RegionCount));
        // Rotates between all buildings, one region and one building. Card 2 gives
        // "bd.c.03:cost_reduce:" followed by about 1.4.
        var target = (card % 3) switch
        {
            0 => "*",
            1 => "bd." + region + ".*",
            _ => "bd." + region + "." + ((card % BuildingsPerRegion) + 1).ToString("00", CultureInfo.InvariantCulture),
        };
        // Cards 4, 9, 14 and so on to 49 turn automatic; of these 9, 24 and 39 target "*", so the
        // grant is not confined to region e.
        var attr = AutoCards && card % 5 == 4 ? "auto" : Attributes[card % Attributes.Length];
        var value = 1.1 + (card % 7 * 0.15);
        return new Buff(
            string.Format(CultureInfo.InvariantCulture, "card.${0}.${1}", card, 0),
            string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", target, attr, value));
    }

    private static void LoadTables()
    {
        // Each table opens with two tab-separated rows, column names then column types.
        var factories = new StringBuilder("id\tkey\tunlock\tproduct\tname_key\nid\tkey\tstring\tstring\tstring\n");
        var buildings = new StringBuilder(
            "id\tkey\tname_key\tfactory\ttime\tproduct\tamount\tcost_inc\tcost_base\tunlock_lv\tsprite_icon\n" +
            "id\tkey\tstring\tstring\tfloat\tstring\tdouble\tfloat\tstring\tint\tstring\n");
        var boostHeader = new StringBuilder("id\tlevel");
        var boostTypes = new StringBuilder("id\tint");
        var id = 0;
        for (var r = 1; r <= RegionCount; r++)
        {
            var region = (char)('a' + r - 1);
            var unlock = r == 1 ? "" : "R" + (r - 1).ToString(CultureInfo.InvariantCulture) + ":1000";
            factories.Append(CultureInfo.InvariantCulture, $"{r}\tf{r}\t{unlock}\tR{r}\tfactory_name_0{r}\n");
            for (var b = 1; b <= BuildingsPerRegion; b++)
            {
                id++;
                var key = FormattableString.Invariant($"bd.{region}.{b:00}");
                // Building 7 of region 2 becomes id 27, key bd.b.07, time 8, amount 7, cost R2:70
                // and unlock level 3.
                buildings.Append(CultureInfo.InvariantCulture, $"{id}\t{key}\tn\tf{r}\t{1 + (b % 10)}\tR{r}\t{b}\t{1.05 + (b * 0.01)}\tR{r}:{10 * b}\t{b % 4}\ti\n");
                boostHeader.Append("\t_").Append(key);
                boostTypes.Append("\tdouble");
            }
        }

        var boosts = new StringBuilder().Append(boostHeader).Append('\n').Append(boostTypes).Append('\n');
        int[] levels = [1, 10, 25, 50, 100, 150, 200];
        for (var row = 0; row < levels.Length; row++)
        {
            boosts.Append(CultureInfo.InvariantCulture, $"{row + 1}\t{levels[row]}");
            // By now id equals the number of buildings, so each row gets exactly one value per
            // boost column.
            for (var b = 0; b < id; b++)
            {
                boosts.Append(row == 0 ? "\t1" : "\t2");
            }

            boosts.Append('\n');
        }

        // The table reader counts a final line break as an empty row.
        SDFactory.LoadContent(factories.ToString().TrimEnd('\n'));
        SDBuildingBoost.LoadContent(boosts.ToString().TrimEnd('\n'));
        SDBuilding.LoadContent(buildings.ToString().TrimEnd('\n'));
    }
}
