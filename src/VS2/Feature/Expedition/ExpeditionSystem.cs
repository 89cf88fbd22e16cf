/*
 * Runs expeditions through Game.DictExpeditions, which is keyed by ship id. Start enters an
 * expedition, the tick advances its timer and, once that is full, marks it claimable and rolls its
 * rewards, and claim pays them and removes the entry. Speed-up and finish-now only move the timer,
 * so completion always goes through the tick.
 */
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Expedition;

/// <summary>
/// Advances the expeditions, rolls their rewards when they complete and handles start, claim, speed-up and
/// finish-now. A refused command changes nothing and logs a warning.
/// </summary>
public sealed class ExpeditionSystem : ZanSystem<Game>,
    IZanEventHandler<CommandExpStart>,
    IZanEventHandler<CommandExpClaim>,
    IZanEventHandler<CommandExpSpeedup>,
    IZanEventHandler<CommandExpFinishNow>,
    ICalcOfflineCdSystem
{
    private const string Gems = "hc";

    // A listener of the completion event may claim, which changes the map; the tick walks this copy instead.
    private readonly List<ExpeditionInfo> _walk = [];

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        _walk.Clear();
        foreach (var expedition in Game.DictExpeditions.Values)
        {
            _walk.Add(expedition);
        }

        foreach (var expedition in _walk)
        {
            if (expedition.CanClaim)
            {
                continue;
            }

            var timer = expedition.ExpProgress;
            // Fullness is tested before the timer advances, so a timer that fills in this tick
            // completes on the next one.
            if (timer.Value >= timer.TotalValue)
            {
                expedition.CanClaim = true;
                // Rolled before the event goes out, since a listener that claims at once is paid
                // from TotalRewards.
                expedition.GenerateRewards();
                Game.EmitEvent(new EventExpComplete(expedition));
                GameStat.ExpFinish(expedition.StatId, expedition.Duration);
            }
            else
            {
                timer.Update(deltaTime);
            }
        }

        _walk.Clear();
    }

    public void OnEvent(CommandExpStart e)
    {
        var expedition = e.Param;
        foreach (var running in Game.DictExpeditions.Values)
        {
            // A ship flies one trip at a time and a planet hosts one. The ship check also keeps
            // the assignment below from overwriting a running expedition.
            if (running.Ship.Id == expedition.Ship.Id || running.Planet.Id == expedition.Planet.Id)
            {
                Log.Warning("Ship or planet in exploring");
                return;
            }
        }

        Game.DictExpeditions[expedition.Ship.Id] = expedition;
        Game.EmitEvent(new EventExpStarted(expedition));
        GameStat.ExpStart(expedition.StatId, expedition.Duration);
    }

    public void OnEvent(CommandExpClaim e)
    {
        var expedition = e.Param;
        // The same object must still be in the map: a second claim of a claimed expedition would pay again.
        if (!expedition.CanClaim
            || !Game.DictExpeditions.TryGetValue(expedition.Ship.Id, out var held)
            || !ReferenceEquals(held, expedition))
        {
            Log.Warning("Can't claim expedition reward: " + expedition.StatId);
            return;
        }

        Game.Deposit(expedition.TotalRewards);
        GameStat.ExpClaimed(expedition.StatId, expedition.Duration);
        // Removed before the event is sent, so a listener that posts or sends the same claim again
        // finds no entry and is refused.
        Game.DictExpeditions.Remove(expedition.Ship.Id);
        Game.EmitEvent(new EventExpClaimed(expedition));
        // Runs after the whole deposit, so the balance reported for a key named twice already
        // includes both amounts.
        foreach (var reward in expedition.TotalRewards)
        {
            GameStat.GetResFromExpedition(reward.K, reward.V, Game.GetOrCreateItem(reward.K).V, expedition.StatId);
        }
    }

    public void OnEvent(CommandExpSpeedup e)
    {
        var expedition = e.Param;
        if (expedition.CanClaim)
        {
            Log.Warning("Can't speedup expedition.");
            return;
        }

        // Does not complete the trip even if this fills the timer; the next tick does that and
        // rolls the rewards.
        expedition.ExpProgress.AdvanceByValue(Global.EXP_AD_ACC_TIME);
        GameStat.ExpAcc(expedition.StatId, expedition.Duration, expedition.ExpProgress.LeftValue);
        Game.EmitEvent(new EventExpSpeedup(expedition));
    }

    public void OnEvent(CommandExpFinishNow e)
    {
        var expedition = e.Param;
        var cost = expedition.Cost4FinishNow;
        if (!Game.TryConsume(Gems, cost))
        {
            Log.Warning("Can't finish expedition now, res not enough.");
            return;
        }

        // Read before the advance, which would leave nothing to report or to advance by.
        var leftTime = expedition.ExpProgress.LeftValue;
        GameStat.ExpFinishNow(expedition.StatId, expedition.Duration, leftTime);
        // Fills the timer only; the next tick makes the expedition claimable.
        expedition.ExpProgress.AdvanceByValue((float)leftTime);
        GameStat.CostGem4ExpFinishNow(cost, Game.GetOrCreateItem(Gems).V, expedition.StatId);
    }
}
