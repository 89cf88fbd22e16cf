using VS2.Infos;

namespace VS2.Feature.Offline;

/// <summary>
/// How much time away the cooldown replay needs at most. Past the longest time any cooldown takes to fill from
/// empty (daily reward, free boxes, card offers, free-gem charges, the beginner pack, the longest expedition)
/// every timer is saturated and more replay changes nothing; the cap is twice that, and at least two days. It keeps
/// a save stamped long ago, or a clock set far ahead, from holding the start for minutes.
/// </summary>
public static class OfflineCooldownCap
{
    public const int MinimumSeconds = 2 * 86400;

    public static int Seconds()
    {
        double longest = Math.Max(Global.DAILY_REWARDS_INTERVAL, Global.DAILY_REWARDS_INITIAL_TIME);
        longest = Math.Max(longest, Global.SHOP_FREE_BOX_CD * Math.Max(Global.SHOP_FREE_BOX_MAX_COUNT, 1));
        longest = Math.Max(longest, Global.SHOP_SINGLE_CARD_REFRESH_TIME);
        longest = Math.Max(longest, 3600.0 * Global.FREE_GEMS_BY_AD_CD_HOURS * Math.Max(Global.FREE_GEMS_BY_AD_MAX_TIMES, 1));
        longest = Math.Max(longest, 3600.0 * Global.IAP_BEGINNER_PACK_LIMIT_TIME);
        foreach (var planet in SDPlanet.All())
        {
            longest = Math.Max(longest, planet.ExpeditionDuration);
        }

        var cap = Math.Max(MinimumSeconds, Math.Ceiling(longest) * 2);
        return double.IsFinite(cap) ? (int)Math.Min(cap, int.MaxValue) : int.MaxValue;
    }
}
