using VS2.Feature.Components;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>Free gems: ad charges and followed social accounts.</summary>
public sealed partial class Game
{
    /// <summary>A new game's free gems: every charge available, no account followed.</summary>
    internal void InitFreeGems()
    {
        FreeGemsSocialFollowed.Clear();
        FreeGemsAdCd = new Progress(Global.FREE_GEMS_BY_AD_CD_HOURS * 3600, 1);
        OwnedFreeAdTimes = Global.FREE_GEMS_BY_AD_MAX_TIMES;
    }
}
