/*
 * Fills the static ship, planet and stargate tables from rows written in code, each text being a
 * line of column names, a line of column types and then the rows. Load sets both ship tables, and
 * LoadEmpty and LoadScout go through it before loading their own. Each entry point ends by
 * starting a new run, so a table loaded afterwards needs another ZanRun.StartNew() from its
 * caller.
 */
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Tests.Support;

/// <summary>Ship, planet and stargate rows loaded straight into the tables, with the row caches cleared.</summary>
internal static class FleetTables
{
    public const string ShipsHeader = "id|key|name_key|desc_key|unlock_condition|sprite_icon|sprite_detail";
    public const string ShipsTypes = "id|key|string|string|string|string|string";
    public const string LevelsHeader = "id|ship_key|level|buffs|cost_items|extra_res_desc_key";
    public const string LevelsTypes = "id|string|int|string|string|string";
    public const string PlanetsHeader =
        "id|key|level|prestige_rewards|prestige_box|expedition_duration|expedition_rewards|name_key|desc_key|sprite_icon|template";

    public const string PlanetsTypes = "id|key|int|string|string|int|string|string|string|string|string";

    /// <summary>
    /// Leaves the planet table as it was: a caller that must have no planets loads SDPlanet itself.
    /// </summary>
    public static void LoadEmpty()
    {
        Load(Tsv.Lines(ShipsHeader, ShipsTypes), Tsv.Lines(LevelsHeader, LevelsTypes));
        SDStargate.LoadContent(Tsv.Lines("id|key|buffs|unlock_lv|cost_color|desc_key", "id|key|string|int|string|string"));
        SDStargateFormula.LoadContent(Tsv.Lines("id|key|duration|unlock_lv|desc_key", "id|key|int|int|string"));
        ZanRun.StartNew();
    }

    /// <summary>One planet-unlocked ship "scout" with two buff-less levels, and one planet of an hour.</summary>
    public static void LoadScout()
    {
        // Level 1 has a cost of 10 mat_01, while level 2, the last, has an empty cost.
        Load(
            Tsv.Lines(ShipsHeader, ShipsTypes, "1|scout|n|d|planet:-:99|i|i"),
            Tsv.Lines(LevelsHeader, LevelsTypes, "1|scout|1||mat_01:10|", "2|scout|2|||"));
        SDPlanet.LoadContent(Tsv.Lines(PlanetsHeader, PlanetsTypes, "1|PLA_001|1|||3600|mat_01:1:2|n|d|i|t"));
        // Needed although Load has just started a run, because the planet rows came in after that.
        ZanRun.StartNew();
    }

    public static void Load(string ships, string levels)
    {
        SDShip.LoadContent(ships);
        SDShipLevel.LoadContent(levels);
        ZanRun.StartNew();
    }
}
