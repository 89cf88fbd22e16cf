/*
 * Holds the state of one trip: ship, planet, timer and reward lists. The constructor fixes the
 * shortened duration from the ship's buffs at that moment, so later buff changes do not move a
 * running timer. ExpeditionSystem advances the timer, sets CanClaim and calls GenerateRewards,
 * which fills the three lists; until then they are empty.
 */
using System.Globalization;
using VS2.Common;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Feature.Ship;
using VS2.Infos;
using ZanKit.Utils;

namespace VS2.Feature.Expedition;

/// <summary>
/// One expedition of a ship to a planet. Its timer spans the planet's duration and starts at the part the
/// ship's buffs cut off, so the time left is the shortened trip. Rewards are rolled when it completes.
/// </summary>
public sealed class ExpeditionInfo
{
    public ExpeditionInfo(ShipEntity ship, SDPlanet planet, string? statId, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(planet);
        Ship = ship;
        Planet = planet;
        StatId = string.IsNullOrWhiteSpace(statId)
            ? string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", ship.Id, planet.Id, clock.UtcNow.GetTimestamp())
            : statId;
        RealDuration = GetRealExpDuration(ship, planet);
        // With a planet duration of 3600 and a real duration of 2400, the timer starts at 1200 of
        // 3600.
        ExpProgress = new Progress(planet.ExpeditionDuration, 1) { Value = planet.ExpeditionDuration - RealDuration };
    }

    public ShipEntity Ship { get; }

    public SDPlanet Planet { get; }

    public Progress ExpProgress { get; }

    public int RealDuration { get; }

    /// <summary>The planet's own duration, which the analytics report.</summary>
    public int Duration => Planet.ExpeditionDuration;

    /// <summary>
    /// Set by the tick that finds the timer full, just before the rewards are rolled; from then on
    /// finishing costs nothing.
    /// </summary>
    public bool CanClaim { get; internal set; }

    public string StatId { get; }

    public List<SNU> PlanetRewards { get; } = [];

    public List<SNU> ShipExtraRewards { get; } = [];

    public List<SNU> TotalRewards { get; } = [];

    /// <summary>Gems to finish at once: a gem rate per started minute, halves rounded to even, at least one minute.</summary>
    public double Cost4FinishNow
    {
        get
        {
            if (CanClaim)
            {
                return 0;
            }

            // 90 seconds left give 1.5, rounded to 2; 150 give 2.5, also rounded to 2; 20 give 0,
            // which the next line lifts to 1.
            var minutes = Math.Round(ExpProgress.LeftValue / 60);
            return Math.Max(1, minutes) * (int)Global.EXP_GEM_ACC_PER_MIN;
        }
    }

    /// <summary>
    /// The percent cut comes first and the constant is taken from its result: 3600 with 0.25 and
    /// 300 gives 2700, then 2400. Swapping the steps would give 2475.
    /// </summary>
    public static int GetRealExpDuration(ShipEntity ship, SDPlanet planet)
    {
        var duration = planet.ExpeditionDuration;
        if (ship.GetBuffByAttrId(SDBuffAttr.explore_duration_percent) is { } percent)
        {
            duration = (int)((1 - percent.CurLvValue) * duration);
        }

        if (ship.GetBuffByAttrId(SDBuffAttr.explore_duration_const) is { } constant)
        {
            duration -= (int)constant.CurLvValue;
        }

        // Large cuts could push the result below zero; at 0 the timer starts full.
        return Math.Max(0, duration);
    }

    internal void GenerateRewards()
    {
        PlanetRewards.Clear();
        ShipExtraRewards.Clear();
        TotalRewards.Clear();
        var extraLoot = FindExtraLoot();
        foreach (var loot in Planet.AryLootRes)
        {
            var key = loot.R.Key;
            var amount = ZanRandom.Range(loot.Min, loot.Max + 1);
            var extra = 0;
            if (extraLoot is not null && IsExtraLootOf(extraLoot, loot.R) && extraLoot.CurLvValue > 0)
            {
                // A positive bonus yields at least one unit, even where the product rounds to 0.
                extra = Math.Max(1, Utils.Double2RandomInt(extraLoot.CurLvValue * amount));
            }

            PlanetRewards.Add(new SNU(key, amount));
            if (extra > 0)
            {
                ShipExtraRewards.Add(new SNU(key, extra));
            }

            TotalRewards.Add(new SNU(key, amount + extra));
        }

        // Unlike the percent bonus, every unlocked constant buff with a target counts, and each
        // adds an entry of its own, so TotalRewards may name a key twice.
        foreach (var buff in Ship.Buffs)
        {
            if (buff.BuffAttr.Id != SDBuffAttr.explore_extra_loot_const || buff.IsLocked || buff.LootTarget is null)
            {
                continue;
            }

            var hours = (float)(Duration / 3600.0);
            var count = (int)Math.Floor(hours);
            // The fraction of an hour is the chance of one more unit: 5400 seconds are 1.5 hours,
            // so 1 unit is certain and a second comes about half the time. The planet's full
            // duration counts here, not the shortened one.
            if (ZanRandom.Value01() <= hours - count)
            {
                count++;
            }

            if (count > 0)
            {
                ShipExtraRewards.Add(new SNU(buff.LootTarget.Key, count));
                TotalRewards.Add(new SNU(buff.LootTarget.Key, count));
            }
        }
    }

    // Locked or not: the first percent or material entry of the ship's current list.
    private SDShipLevel.ShipBuff? FindExtraLoot()
    {
        foreach (var buff in Ship.Buffs)
        {
            if (buff.BuffAttr.Id is SDBuffAttr.explore_extra_loot_percent or SDBuffAttr.explore_material)
            {
                return buff;
            }
        }

        return null;
    }

    /// <summary>
    /// The type pattern binds before the &amp;&amp;, so outside explore_material both material and
    /// fuel must also equal the buff's target.
    /// </summary>
    private static bool IsExtraLootOf(SDShipLevel.ShipBuff buff, SDR resource) =>
        buff.BuffAttr.Id == SDBuffAttr.explore_material
            ? resource.RType == SDR.EType.material
            : resource.RType is SDR.EType.material or SDR.EType.fuel && buff.LootTarget == resource;
}
