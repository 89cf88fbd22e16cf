/*
 * Checks the yes-or-no queries behind the badges for buildings, cards, ships and the shop. Each
 * case names a state, a query and the expected answer; Arrange turns the state into changes on a
 * started game, and Ask turns the query into a call on it. The tables are kept tiny, with two
 * buildings in region f1, one in f2 and one card, so that a single changed field decides an
 * answer. Several states differ from a neighbour by one flag, to show which condition holds a
 * badge back.
 */
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Queries;

public sealed class BadgeQueryTests : FeatureFixture
{
    public BadgeQueryTests()
    {
        // f1 has no unlock price while f2 costs 1000 R1. No state pays that price, so f2 stays
        // locked in these tests.
        Tables["factories"] = Tsv.Lines(
            "id|key|unlock|product|name_key",
            "id|key|string|string|string",
            "1|f1||R1|factory_name_01",
            "2|f2|R1:1000|R2|factory_name_02");
        Tables["building_boosts"] = Tsv.Lines("id|level|_bd.a.01|_bd.a.02|_bd.b.01", "id|int|double|double|double", "1|1|1|1|1");
        Tables["buildings"] = Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|building_name_101|f1|2|R1|1|1.15|R1:10|1|a01",
            "2|bd.a.02|building_name_102|f1|4|R1|5|1.2|R1:100|1|a02",
            "3|bd.b.01|building_name_201|f2|1|R2|4|1.1|R1:50|1|b01");
        Tables["cards"] = StaticDataFixture.Cards("1\tcard.a\t");
    }

    /// <summary>
    /// The tap hint depends on f1 alone: it shows in a fresh game and still shows with something
    /// built in f2, but goes once f1 has a building or can afford one. Auto-collecting buildings
    /// never count as waiting, although their IsCollectible flag is set.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "nothing", "unlock f1", false },
        { "f1 affordable", "unlock f1", true },
        { "f2 affordable", "unlock f2", false },
        { "f2 affordable", "any unlock or collect", false },
        { "f1 affordable", "any unlock or collect", true },
        { "f1 waiting", "collect res", true },
        { "f1 waiting auto", "collect res", false },
        { "f1 waiting auto", "any unlock or collect", false },
        { "f1 science", "collect sci", true },
        { "f1 science", "any unlock or collect", true },
        { "nothing", "need tap", true },
        { "f2 built", "need tap", true },
        { "f1 built", "need tap", false },
        { "f1 affordable", "need tap", false },
        { "f2 affordable", "is or can unlocked f2", true },
        { "nothing", "is or can unlocked f2", false },
        { "new card level 2", "card new", false },
        { "new card level 3", "card new", true },
        { "upgradeable card level 2", "card upgrade", false },
        { "upgradeable card level 3", "card upgrade", true },
        { "upgradeable card level 3", "card have new", true },
        { "seen card level 3", "card have new", false },
        { "idle ship locked", "ship have new", false },
        { "idle ship", "ship idle", true },
        { "ship on expedition", "ship idle", false },
        { "ship back", "ship exp complete", true },
        { "ship on expedition", "ship exp complete", false },
        { "new ship", "ship new", true },
        { "upgradeable ship", "ship upgradeable", true },
        { "upgradeable ship", "ship have new", true },
        { "free box", "shop new", true },
        { "free box locked", "shop new", false },
        { "free box", "shop free box", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadgesFollowTheModel(string state, string query, bool expected)
    {
        var game = StartGame();
        Arrange(game, state);

        Assert.Equal(expected, Ask(game, query));
    }

    [Fact]
    public void PerRegionCountsLeaveOutAutoCollectingBuildings()
    {
        var game = StartGame();
        Arrange(game, "f1 waiting");
        // Arrange only adds to the state, so bd.a.01 now collects by itself and drops out of the
        // count. That leaves bd.a.02 as the one building waiting in f1.
        Arrange(game, "f1 waiting auto");
        game.GetBuilding("bd.a.02")!.IsCollectible = true;

        Assert.True(game.AnyBuildingCanCollectRes(SDFactory.Get("f1")!, out var waiting));
        Assert.Equal(1, waiting);
        Assert.False(game.AnyBuildingCanCollectRes(SDFactory.Get("f2")!, out var none));
        Assert.Equal(0, none);
    }

    private static void Arrange(Game game, string state)
    {
        var a1 = game.GetBuilding("bd.a.01")!;
        var b1 = game.GetBuilding("bd.b.01")!;
        // A name without an arm changes nothing and raises no error; "nothing" works this way. A
        // misspelt state would therefore test a fresh game.
        switch (state)
        {
            case "f1 affordable":
                // The level is still 0, so being able to upgrade means that the building can be
                // unlocked.
                a1.CouldUpgrade = true;
                break;
            case "f2 affordable":
                // The building is affordable but its region is locked, so no unlock badge shows
                // for f2. The broader "is or can unlocked" query still answers true.
                b1.CouldUpgrade = true;
                break;
            case "f1 built":
                a1.Level = 1;
                break;
            case "f2 built":
                b1.Level = 1;
                break;
            case "f1 waiting":
                a1.Level = 1;
                a1.IsCollectible = true;
                break;
            case "f1 waiting auto":
                a1.Level = 1;
                a1.IsCollectible = true;
                // The only difference from the waiting state above, and enough to turn both
                // collect answers to false.
                a1.IsAutoCollectEnabled = true;
                break;
            case "f1 science":
                a1.Level = 10;
                a1.SCIAmount = 5;
                break;
            case "new card level 2" or "new card level 3":
                // The last character of the state name picks the planet level. Card badges stay
                // off at level 2 and come on at level 3 with the card itself unchanged.
                game.GetPrestige().Level = state.EndsWith('3') ? 3 : 2;
                game.GetCard("card.a")!.Level = 1;
                break;
            case "upgradeable card level 2" or "upgradeable card level 3":
                game.GetPrestige().Level = state.EndsWith('3') ? 3 : 2;
                var card = game.GetCard("card.a")!;
                card.Level = 1;
                // With this set the card is no longer reported for being new, so the combined card
                // query has to answer true through CouldUpgrade. The seen card below sets it
                // without CouldUpgrade and gets no badge.
                card.HaveCollectRewards = true;
                card.CouldUpgrade = true;
                break;
            case "seen card level 3":
                game.GetPrestige().Level = 3;
                var seen = game.GetCard("card.a")!;
                seen.Level = 2;
                seen.HaveCollectRewards = true;
                break;
            case "idle ship locked":
                // The ship is owned but the ship feature is not unlocked, which is enough to hide
                // its badge.
                Ship(game).IsOwned = true;
                break;
            case "idle ship":
                game.IsShipUnlocked = true;
                Ship(game).IsOwned = true;
                break;
            case "ship on expedition":
                game.IsShipUnlocked = true;
                Ship(game).IsOwned = true;
                // A ship whose expedition cannot be claimed yet is neither idle nor complete.
                // Setting canClaim to true, as in the next state, makes it complete.
                game.DictExpeditions["scout"] = Expedition(game, canClaim: false);
                break;
            case "ship back":
                game.IsShipUnlocked = true;
                Ship(game).IsOwned = true;
                game.DictExpeditions["scout"] = Expedition(game, canClaim: true);
                break;
            case "new ship":
                // The fields set here equal those of the ship on expedition; the case asks
                // HaveNewShip about them, so a ship counts as new even while it is away.
                game.IsShipUnlocked = true;
                var ship = Ship(game);
                ship.IsOwned = true;
                game.DictExpeditions["scout"] = Expedition(game, canClaim: false);
                break;
            case "upgradeable ship":
                game.IsShipUnlocked = true;
                // IsOwned is not set here, so the upgrade flag alone has to raise both the upgrade
                // badge and the combined ship badge.
                Ship(game).CouldUpgrade = true;
                break;
            case "free box":
                game.IsShopUnlocked = true;
                game.ShopBoxFreeTimes = 1;
                break;
            case "free box locked":
                // The free box is there, but without IsShopUnlocked the shop badge stays off.
                game.ShopBoxFreeTimes = 1;
                break;
        }
    }

    /// <summary>
    /// Adds the ship on first use and returns that same entity afterwards, so an arm can call this
    /// repeatedly and the expedition refers to the ship it marked as owned.
    /// </summary>
    private static ShipEntity Ship(Game game) => game.GetShip("scout") ?? game.AddEntity(FleetStubs.Ship("scout"));

    private static ExpeditionInfo Expedition(Game game, bool canClaim)
    {
        var expedition = FleetStubs.Expedition(Ship(game));
        expedition.CanClaim = canClaim;
        return expedition;
    }

    /// <summary>
    /// Queries are named by text so that the case table stays plain data. Unlike Arrange, an
    /// unknown name throws, so a misspelt query fails its case.
    /// </summary>
    private static bool Ask(Game game, string query) => query switch
    {
        "unlock f1" => game.AnyBuildingCanUnlock(SDFactory.Get("f1")!),
        "unlock f2" => game.AnyBuildingCanUnlock(SDFactory.Get("f2")!),
        "any unlock or collect" => game.AnyBuildingCanUnlockOrCanCollect(),
        "collect res" => game.AnyBuildingCanCollectRes(),
        "collect sci" => game.AnyBuildingCanCollectSci(),
        "need tap" => game.NeedTapCollectRes(),
        "is or can unlocked f2" => game.AnyBuildingIsOrCanUnlocked(SDFactory.Get("f2")!),
        "card new" => game.AnyCardIsNew(),
        "card upgrade" => game.AnyCardCanUpgrade(),
        "card have new" => game.AnyCardHaveNew(),
        "ship have new" => game.AnyShipHaveNew(),
        "ship idle" => game.AnyShipIsIdle(),
        "ship exp complete" => game.AnyShipExpComplete(),
        "ship new" => game.HaveNewShip(),
        "ship upgradeable" => game.AnyShipIsUpgradeable(),
        "shop new" => game.AnyShopHaveNew(),
        "shop free box" => game.ShopFreeBoxCanCollect(),
        _ => throw new ArgumentOutOfRangeException(nameof(query), query, "unknown query"),
    };
}
