using VS2.Feature.Components;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The daily reward: the row the next collection gives and the wait for it.</summary>
public sealed partial class Game
{
    public SDDaily? NextDailyReward { get; internal set; }

    /// <summary>A new game's first reward, ready <see cref="Global.DAILY_REWARDS_INITIAL_TIME"/> seconds from now.</summary>
    internal void InitDailyReward()
    {
        var rows = SDDaily.All();
        NextDailyReward = rows.Count > 0 ? rows[0] : null;
        var interval = (float)Global.DAILY_REWARDS_INTERVAL;
        NextDailyRewardProgress = new Progress(interval, 1)
        {
            Value = Global.DAILY_REWARDS_INTERVAL - Global.DAILY_REWARDS_INITIAL_TIME,
        };
    }
}
