/*
 * Supplies the shared tables for ship, planet, stargate, card and shop tests. The constructor
 * fills Tables, a derived test may then replace whole entries, and StartOnPlanet or StartGame
 * copies them over empty tables and starts the game. Later changes to Tables do not reach a game
 * already started. Rows refer to each other by key, so a resource, card star or loot box used in
 * one table needs its row in another.
 */
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Archive;

namespace VS2.Tests.Support;

/// <summary>
/// A game over a small fleet: ships of each unlock kind, two planets, stargates, a building to receive buffs,
/// cards of each star and the shop rows that sell them. Tests change <see cref="FeatureFixture.Tables"/> before
/// starting, and may start from a save document to begin on another planet.
/// </summary>
public abstract class FleetFixture : FeatureFixture
{
    protected FleetFixture()
    {
        Tables["r"] = Tsv.Lines(
            "id|key|type|name_key|desc_key|sprite_icon|name_color",
            "id|key|string|string|string|string|string",
            "1|mat_01|material|n|d|i|c",
            "2|mat_02|material|n|d|i|c",
            "6|fuel_01|fuel|n|d|i|c",
            "7|sci|sci|n|d|i|c",
            "8|hc|hc|n|d|i|c",
            "9|R1|factory|n|d|i|c");
        Tables["buildings"] = StaticDataFixture.Buildings("1 bd.a.01");
        Tables["buff_attr"] = Tsv.Lines(
            "id|key|desc_key|sprite_icon",
            "id|key|string|string",
            "3|production|BUFF_ATTR_production|i",
            "9|explore_duration_percent|BUFF_ATTR_explore_duration_percent|i",
            "10|explore_duration_const|BUFF_ATTR_explore_duration_const|i",
            "11|explore_material|BUFF_ATTR_explore_material|i",
            "13|ad_ratio|BUFF_ATTR_ad_ratio|i",
            "23|explore_extra_loot_percent|BUFF_ATTR_explore_extra_loot_percent|i",
            "24|explore_extra_loot_const|BUFF_ATTR_explore_extra_loot_const|i");
        // One ship for each way to unlock: planet level, watched ads, a resource amount and a
        // store purchase. In res:mat_02:500 the three parts are the kind, the resource and the
        // amount; the other kinds put a dash where the resource would be.
        Tables["ships"] = Tsv.Lines(
            FleetTables.ShipsHeader,
            FleetTables.ShipsTypes,
            "1|planet_ship|n|d|planet:-:5|i|i",
            "2|ad_ship|n|d|ad:-:3|i|i",
            "3|res_ship|n|d|res:mat_02:500|i|i",
            "4|iap_ship|n|d|iap:-:0|i|i");
        // Only planet_ship has more than one level, at 10 and then 20 mat_01. Its last level has
        // an empty cost, as do the single levels of the other ships.
        ShipLevels(
            "1|planet_ship|1||mat_01:10|",
            "2|planet_ship|2||mat_01:20|",
            "3|planet_ship|3|||",
            "4|ad_ship|1|||",
            "5|res_ship|1|||",
            "6|iap_ship|1|||");
        Tables["planets"] = Tsv.Lines(
            FleetTables.PlanetsHeader,
            FleetTables.PlanetsTypes,
            "1|PLA_001|1|||7200|mat_01:5:5,fuel_01:1:2|n|d|i|t",
            "2|PLA_002|2|||5400|mat_02:1:1|n|d|i|t");
        // The unlock level of 12 is what the stargate tests start at, or one below. The star in
        // the buff target applies it to the building without naming it.
        Tables["stargate"] = Tsv.Lines(
            "id|key|buffs|unlock_lv|cost_color|desc_key",
            "id|key|string|int|string|string",
            "1|stargate_production_x2|*:production:2|12|c|d",
            "2|stargate_production_x3|*:production:3|12|c|d");
        // Each stargate has a cost column here named with an underscore and its key, so a new
        // stargate row also needs a column. A row is one duration: hour_1 runs 3600 seconds and
        // costs 18 fuel for x2 or 35 for x3.
        Tables["stargate_formulas"] = Tsv.Lines(
            "id|key|duration|unlock_lv|desc_key|_stargate_production_x2|_stargate_production_x3",
            "id|key|int|int|string|string|string",
            "1|min_30|1800|12|d|fuel_01:10|fuel_01:20",
            "2|hour_1|3600|12|d|fuel_01:18|fuel_01:35",
            "3|hour_4|14400|12|d|fuel_01:60|fuel_01:120");
        // Two cards of one star, one of two and three of three. card.late alone has unlock level
        // 9, so a game on a lower planet level can tell it from the others.
        Tables["cards"] = Tsv.Lines(
            "id|key|buffs|name_key|star|factory|exchange_sci|unlock_lv|desc_key|sprite_icon|sprite_detail",
            "id|key|string|string|int|string|int|int|string|string|string",
            "1|card.a|bd.a.01:speed:2|n|1|f1|10|1|d|i|i",
            "2|card.b|bd.a.01:speed:2|n|1|f1|10|1|d|i|i",
            "3|card.c|bd.a.01:speed:2|n|2|f1|10|1|d|i|i",
            "4|card.d|bd.a.01:speed:2|n|3|f1|10|1|d|i|i",
            "5|card.e|bd.a.01:speed:2|n|3|f1|10|1|d|i|i",
            "6|card.late|bd.a.01:speed:2|n|3|f1|10|9|d|i|i");
        // One first-level row for each star used in the cards table.
        Tables["cards_levels"] = Tsv.Lines(
            "id|level|star|cost_copies|cost_sci|multiplier|sci_bonus",
            "id|int|int|int|int|double|double",
            "1|1|1|2|10|1|1",
            "2|1|2|2|10|1|1",
            "3|1|3|2|10|1|1");
        Tables["loot_boxes"] = Tsv.Lines(
            "id|key|kinds_determined|kinds_random_w|kinds_random_n|counts_determined|counts_random_w|counts_random_n|sci|cards|materials|box_sprite|name_key|name_color",
            "id|key|string|string|int|string|string|int|string|string|string|string|string|string",
            "1|box_three|3:1||0|3:5||0|10~20|5||b|n|c",
            "2|box_single|1:1||0|1:1||0|0~0|1||b|n|c",
            "3|box_mats|1:0||0|1:0||0|0~0|0|mat_01:30,mat_02:5|b|n|c",
            "4|box_lost|1:0||0|1:4||0|0~0|0||b|n|c");
        // The content_id of the card, box and material rows is a key in loot_boxes; the sci, fuel
        // and time rows leave it empty and use count. Prices cover an ad, as AD:1, gems, as hc:30,
        // and an empty price for the free box.
        Tables["shop"] = Tsv.Lines(
            "id|key|type|store|content_id|promotion|product_type|count|price|price_cny|display_price|name_key|desc_key|sprite_icon",
            "id|key|string|string|string|string|string|int|string|double|string|string|string|string",
            "11|free_card|FREECARD|Common|box_single|||1|AD:1|0||n|d|i",
            "12|gem_card|CARD|Common|box_single|||3|hc:30|0||n|d|i",
            "21|box_free|FREEBOX|Common|box_three|||1||0||n|d|i",
            "22|box_gems|BOX|Common|box_three|||1|hc:100|0||n|d|i",
            "31|sci_pack|SCI|Common||||500|hc:20|0||n|d|i",
            "32|fuel_pack|FUEL|Common||||40|hc:25|0||n|d|i",
            "33|time_2h|TIME|Common||||2|hc:50|0||n|d|i",
            "34|mat_pack|MatPack|Common|box_mats|||1|hc:15|0||n|d|i");
    }

    /// <summary>
    /// Replaces the whole ship_levels table and adds its two header lines, so a test passes data
    /// rows only and must list every ship level it needs, before starting the game.
    /// </summary>
    protected void ShipLevels(params string[] rows) =>
        Tables["ship_levels"] = Tsv.Lines([FleetTables.LevelsHeader, FleetTables.LevelsTypes, .. rows]);

    /// <summary>A game started from a save that puts it on <paramref name="planetLevel"/>.</summary>
    protected Game StartOnPlanet(int planetLevel)
    {
        // Tables that the test did not set stay empty, and an entry with the same name replaces
        // the empty one.
        var assets = StaticDataFixture.EmptyTables();
        foreach (var (name, text) in Tables)
        {
            assets.Tables[name] = text;
        }

        ZanServices.AssetsService = assets;
        // The smallest save that sets a planet level: for 12 it reads {"pre":{"lv":12}}.
        // Everything else in the document is absent.
        var archive = JsonArchive.FromJson("{\"pre\":{\"lv\":" + planetLevel + "}}");
        // Set before the game is built, so the game sees a versioned save when it starts.
        archive.Meta.Version = 1;
        var game = new Game(archive, Clock);
        game.ZanStart();
        return game;
    }
}
