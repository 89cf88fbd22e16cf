/*
 * Fills the daily timer on each tick until it is full; a collect command then grants the current
 * row's rewards, moves on to the row's successor and empties the timer. Timer and row both live on
 * Game, so the tick and the command meet only there. Card rewards leave as a posted command, while
 * other rewards are deposited directly.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Daily;

/// <summary>
/// The daily reward calendar: one reward at a time, collectable when its timer is full. Time beyond a full timer
/// is not kept, so missed days do not pile up.
/// </summary>
public sealed class DailyProductSystem : ZanSystem<Game>, IZanEventHandler<CommandDailyCollectReward>, ICalcOfflineCdSystem
{
    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (Game.NextDailyRewardProgress is { } timer && timer.Value < timer.TotalValue)
        {
            timer.Update(deltaTime);
        }
    }

    public void OnEvent(CommandDailyCollectReward e)
    {
        if (Game.NextDailyRewardProgress is not { } timer || timer.Value < timer.TotalValue || Game.NextDailyReward is not { } row)
        {
            return;
        }

        // Resolved before anything is granted, so a row with neither a resource nor a loot box
        // leaves row and timer as they were.
        if (Rewards(row) is not { } rewards)
        {
            Log.Warning("Can't collect daily reward by type: " + row.Type);
            return;
        }

        foreach (var reward in rewards)
        {
            Grant(reward);
            GameStat.GetResFromDaily(reward.K, reward.V, Game.GetOrCreateItem(reward.K).V, row.Key);
        }

        Game.NextDailyReward = row.Next();
        timer.Value = 0;
        timer.TotalValue = (float)Global.DAILY_REWARDS_INTERVAL;
        Game.EmitEvent(new EventDailyRewardCollected(row, rewards));
    }

    private List<SNU>? Rewards(SDDaily row)
    {
        if (row.RewardIsRes)
        {
            return [new SNU(row.Reward, row.Count)];
        }

        return row.LootBox is { } box ? [.. Game.GenLootBoxRewards(box)] : null;
    }

    private void Grant(SNU reward)
    {
        // A key typed as a card but without a card row falls through to the plain deposit.
        if (SDR.GetResType(reward.K) == EResType.Card && SDCard.Get(reward.K) is { } card)
        {
            Game.PostCommand(new CommandCardGainNew(card, (int)reward.V));
        }
        else
        {
            Game.DepositU(reward);
        }
    }
}
