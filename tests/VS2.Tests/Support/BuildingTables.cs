/*
 * Fills the static tables that BuildingGame plays on and then starts a new run. The tables refer
 * to each other by key: a region's product and unlock name resources, a building names its region,
 * and each building has its own milestone column. Renaming a key means changing it in all of them.
 */
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Tests.Support;

/// <summary>
/// A small planet: region f1 (active at once, product R1) with three buildings, f2 (wakes at 1000 R1, product R2)
/// with two, f3 (wakes at 50 R2, product R3) with one. Milestones at levels 1, 10, 25 and 50.
/// </summary>
internal static class BuildingTables
{
    public static void Load()
    {
        Global.LoadContent(Tsv.Lines(
            "key|value",
            "key|string",
            "MIN_PRODUCE_TIME|0.5",
            "SCI_AMOUNT_PER_BOOST|5"));
        SDR.LoadContent(Tsv.Lines(
            "id|key|type|name_key|desc_key|sprite_icon|name_color",
            "id|key|string|string|string|string|string",
            "1|mat_01|material|item_name_001|d|Sprites/R/r_mat_01|#fff",
            "6|fuel_01|fuel|item_name_006|d|Sprites/R/r_fuel_01|#fff",
            "7|sci|sci|item_name_007|d|Sprites/R/r_sci|#fff",
            "9|R1|factory|item_name_009|d|Sprites/R/r_r1|#fff",
            "10|R2|Material|item_name_010|d|Sprites/R/r_r2|#fff"));
        // An empty unlock makes f1 active from the start; the others name a resource and the
        // amount needed.
        SDFactory.LoadContent(Tsv.Lines(
            "id|key|unlock|product|name_key",
            "id|key|string|string|string",
            "1|f1||R1|factory_name_01",
            "2|f2|R1:1000|R2|factory_name_02",
            "3|f3|R2:50|R3|factory_name_03"));
        // Each column after level is an underscore and a building key, holding that building's
        // multiplier at the milestone.
        SDBuildingBoost.LoadContent(Tsv.Lines(
            "id|level|_bd.a.01|_bd.a.02|_bd.a.03|_bd.b.01|_bd.b.02|_bd.c.01",
            "id|int|double|double|double|double|double|double",
            "1|1|1|1|1|1|1|1",
            "2|10|2|2|2|2|2|2",
            "3|25|2|2|2|2|2|2",
            "4|50|3|3|3|3|3|3"));
        // The first building of a later region is paid for with the previous region's product, as
        // bd.b.01 costs R1 and bd.c.01 costs R2; otherwise nothing could produce the first R2 or
        // R3.
        SDBuilding.LoadContent(Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|building_name_101|f1|2|R1|1|1.15|R1:10|1|Sprites/Buildings/a01",
            "2|bd.a.02|building_name_102|f1|4|R1|5|1.2|R1:100|1|Sprites/Buildings/a02",
            "3|bd.a.03|building_name_103|f1|8|R1|20|1.25|R1:0.2|3|Sprites/Buildings/a03",
            "4|bd.b.01|building_name_201|f2|1|R2|1|1.1|R1:50|1|Sprites/Buildings/b01",
            "5|bd.b.02|building_name_202|f2|3|R2|4|1.1|R2:40|2|Sprites/Buildings/b02",
            "6|bd.c.01|building_name_301|f3|5|R3|2|1.3|R2:20|3|Sprites/Buildings/c01"));
        // Comes last, so the new run begins with every table loaded.
        ZanRun.StartNew();
    }
}
