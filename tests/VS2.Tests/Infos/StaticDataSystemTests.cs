/*
 * Runs the system that loads the static tables, the first in a new game's scheduler, mostly over
 * in-memory tables that hold headers only. A test fills in the tables it cares about, calls Start
 * and then checks the SD classes, the order of requests or the log. The assets service must be set
 * before Start, and the constructor does this; tests of the shipped or downloaded tables replace
 * it. Loaded rows and resource kinds are static, which is why a second Start can meet what the
 * first left behind.
 */
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Assets;

namespace VS2.Tests.Infos;

public sealed class StaticDataSystemTests : IsolatedServices
{
    /// <summary>
    /// The order is written out here and not taken from StaticDataSystem.LoadOrder, so a change to
    /// the loader fails until this list is changed too. Order matters to the joins: buildings come
    /// before the cards that attach to them, and r before cards.
    /// </summary>
    private static readonly string[] Order =
    [
        "globals", "r", "factories", "building_boosts", "buildings", "buff_attr", "buff_target", "cards_levels", "cards",
        "loot_boxes", "quest_types", "quests", "planet_r_range", "planets", "ship_levels", "ships", "stargate",
        "stargate_formulas", "shop", "tutorials", "daily", "ufo",
    ];

    private readonly TableAssets _assets = StaticDataFixture.EmptyTables();

    public StaticDataSystemTests()
    {
        ZanServices.AssetsService = _assets;
    }

    [Fact]
    public void HeaderOnlyTablesLoadInTheFixedOrderEachOnce()
    {
        Start();

        Assert.Equal(Order, _assets.Requested);
        Assert.Equal(0, SDR.DictResType.Count);
        Assert.Empty(SDBuilding.All());
    }

    [Fact]
    public void AMalformedTableStopsTheStartNamingItAndTheLaterTablesAreNotRead()
    {
        _assets.Tables["quests"] = StaticDataFixture.Table("id\tkey", "id\tkey", "x1\tq_1");

        var failure = Assert.Throws<InvalidDataException>(Start);

        Assert.StartsWith("Table 'quests', line 3", failure.Message, StringComparison.Ordinal);
        // The table quests is twelfth in the order, so the requests end with it and planet_r_range
        // is never asked for.
        Assert.Equal(Order[..12], _assets.Requested);
    }

    [Fact]
    public void EmptyGlobalsTextIsFineButAnEmptyRowTableIsNot()
    {
        _assets.Tables["globals"] = "";
        // The ufo table loads last, so a failure that names it also shows that the empty globals
        // text got through.
        _assets.Tables["ufo"] = "";

        var failure = Assert.Throws<InvalidDataException>(Start);

        Assert.StartsWith("Table 'ufo'", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CardsJoinTheFirstBuildingThatANonWildcardTargetNames()
    {
        _assets.Tables["buildings"] = StaticDataFixture.Buildings("1 bd.a.01", "2 bd.a.02");
        // The first card skips its wildcard and joins bd.a.01. The second joins only bd.a.02, the
        // first building it names. The third names bd.a, which is no building here, and causes the
        // one warning. The fourth has only a wildcard and joins nothing.
        _assets.Tables["cards"] = StaticDataFixture.Cards(
            "1\tc_wild_then_a1\t*:production:2, bd.a.01:speed:4",
            "2\tc_a2_then_a1\tbd.a.02:speed:2,bd.a.01:speed:2",
            "3\tc_group\tbd.a:production:3",
            "4\tc_nothing\t*:auto:1");

        Start();

        Assert.Equal(["c_wild_then_a1"], SDBuilding.Get("bd.a.01")!.Cards.Select(c => c.Key));
        Assert.Equal(["c_a2_then_a1"], SDBuilding.Get("bd.a.02")!.Cards.Select(c => c.Key));
        Assert.Single(LogRecorder.Warnings, w => w.Contains("Key:bd.a", StringComparison.Ordinal));
        // Buff ids end in the buff's position counted from zero, so the second buff of the card
        // ends in $1.
        Assert.Equal("card.$c_wild_then_a1.$1", SDCard.Get("c_wild_then_a1")!.AryBuffs[1].Id);
    }

    /// <summary>
    /// The r table loads before cards, so shared is registered as a resource first. The later card
    /// registration is refused with a warning and the first kind stands.
    /// </summary>
    [Fact]
    public void AKeyThatIsBothResourceAndCardStaysAResource()
    {
        _assets.Tables["r"] = StaticDataFixture.Resources("7 sci", "14 shared");
        _assets.Tables["cards"] = StaticDataFixture.Cards("1\tshared\t*:auto:1", "2\tcard_01\t*:auto:1");

        Start();

        Assert.Equal(EResType.Res, SDR.GetResType("shared"));
        Assert.Equal(EResType.Card, SDR.GetResType("card_01"));
        Assert.Equal(EResType.Unknown, SDR.GetResType("nothing"));
        Assert.Equal(
            ">>> Already have exists key:shared;type:Res in DictResType(newType:Card)",
            Cut(LogRecorder.Warnings.Single()));
    }

    /// <summary>
    /// Rows are rebuilt on the second start, so the building is a new object and holds its card
    /// once, not twice. The kinds are kept, so sci and card_01 are each registered again and give
    /// one warning apiece.
    /// </summary>
    [Fact]
    public void ASecondStartReloadsTheTablesAndKeepsTheFirstKinds()
    {
        _assets.Tables["r"] = StaticDataFixture.Resources("7 sci");
        _assets.Tables["buildings"] = StaticDataFixture.Buildings("1 bd.a.01");
        _assets.Tables["cards"] = StaticDataFixture.Cards("1\tcard_01\tbd.a.01:speed:2");
        Start();
        var firstBuilding = SDBuilding.Get("bd.a.01");

        Start();

        Assert.NotSame(firstBuilding, SDBuilding.Get("bd.a.01"));
        Assert.Single(SDBuilding.Get("bd.a.01")!.Cards);
        Assert.Equal(2, LogRecorder.Warnings.Count(w => w.StartsWith(">>> Already have exists key:", StringComparison.Ordinal)));
        Assert.Equal(EResType.Res, SDR.GetResType("sci"));
    }

    [Fact]
    public async Task TheShippedTablesLoadThroughTheAssetsService()
    {
        var assets = new ZanAssetsService(Path.GetTempPath());
        await assets.Start();
        ZanServices.AssetsService = assets;

        Start();

        Assert.Empty(LogRecorder.Errors);
        Assert.Equal(EResType.Res, SDR.GetResType("sci"));
        Assert.NotEmpty(SDBuilding.All());
        Assert.Contains(SDBuilding.All(), b => b.Cards.Count > 0);
    }

    [Fact]
    public async Task ADownloadedSetThatFailsToLoadGivesWayToTheBuiltInTables()
    {
        var downloaded = Path.Combine(Path.GetTempPath(), "vs2-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(downloaded);
        try
        {
            File.WriteAllText(Path.Combine(downloaded, "data_version.txt"), "99999999");
            foreach (var table in StaticDataSystem.LoadOrder)
            {
                File.WriteAllText(Path.Combine(downloaded, table.Name + ".txt"), _assets.Tables[table.Name]);
            }

            // This has to follow the loop, which would otherwise write the readable quests table
            // back over the broken one.
            File.WriteAllText(Path.Combine(downloaded, "quests.txt"), StaticDataFixture.Table("id\tkey", "id\tkey", "x\tq"));
            var assets = new ZanAssetsService(downloaded);
            await assets.Start();
            ZanServices.AssetsService = assets;

            Start();

            Assert.False(assets.ServesDownloadedTables);
            // The downloaded buildings table has only headers, so any building found here came
            // from the built-in tables.
            Assert.NotEmpty(SDBuilding.All());
            // The logged error shows that the downloaded set was tried before it was dropped.
            Assert.Contains(LogRecorder.Errors, e => e.Contains("Table 'quests'", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(downloaded, recursive: true);
        }
    }

    /// <summary>
    /// Drops everything from the last " At " on, so that only the message itself is compared. A
    /// text without that mark throws.
    /// </summary>
    private static string Cut(string logged) => logged[..logged.LastIndexOf(" At ", StringComparison.Ordinal)];

    /// <summary>
    /// Each call builds a new game and starts only its first system. A load failure passes straight
    /// to the caller, which Assert.Throws relies on.
    /// </summary>
    private static void Start() => new Game(null).SystemScheduler.Systems[0].ZanStart();
}
