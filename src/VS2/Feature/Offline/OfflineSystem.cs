using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Offline;

/// <summary>
/// Makes up for the time away at start and on every resume: cooldowns run over the whole time, production over
/// at most <see cref="Global.OFFLINE_MAX_TIME"/>, and what the regions produced is offered once. The replayed
/// interval is accounted for whether or not an offer results, so no interval is ever replayed twice.
/// </summary>
public sealed class OfflineSystem : ZanSystem<Game>,
    IZanEventHandler<CommandCalcOfflineIncome>,
    IZanEventHandler<CommandClaimExtraOfflineReward>,
    IZanEventHandler<CommandOfflineIncomeClaimed>
{
    private const double ListedGainAbove = 1;

    public override void ZanStart()
    {
        base.ZanStart();
        Game.PostCommand(new CommandCalcOfflineIncome());
    }

    public void OnEvent(CommandCalcOfflineIncome e)
    {
        var now = Game.Clock.UtcNow.GetTimestamp();
        var away = (now - Game.StopTime) / 1000;
        if (away <= 0)
        {
            // A clock set back: nothing to replay until it has caught up.
            return;
        }

        var time = (int)Math.Min(away, int.MaxValue);
        var cap = OfflineCooldownCap.Seconds();
        if (time > cap)
        {
            Log.Info($"Away {time} s: cooldowns replayed over {cap} s, after which they are all full");
        }

        Game.CalcOfflineCd(Math.Min(time, cap));
        var produced = (int)Math.Min(Global.OFFLINE_MAX_TIME, time);
        var regions = SDFactory.All();
        var before = new double[regions.Count];
        for (var i = 0; i < regions.Count; i++)
        {
            before[i] = Game.GetOrCreateItem(regions[i].Product).V;
        }

        Game.CalcOfflineProduce(produced);
        Game.StopTime = now;
        var gains = new List<SNU>();
        for (var i = 0; i < regions.Count; i++)
        {
            var gain = Game.GetOrCreateItem(regions[i].Product).V - before[i];
            // Two regions sharing a product would list it twice: the first one counts it.
            if (gain > ListedGainAbove && !Listed(gains, regions[i].Product))
            {
                gains.Add(new SNU(regions[i].Product, gain));
            }
        }

        if (produced < Global.OFFLINE_MIN_TIME || gains.Count == 0)
        {
            return;
        }

        Game.SetOfflineTime(produced);
        Game.SetOfflineResources(gains);
    }

    /// <summary>The player collects: the offered resources are already in the inventory.</summary>
    public void OnEvent(CommandOfflineIncomeClaimed e) => ClearOfflineResources();

    /// <summary>After a rewarded ad the offer is paid a second time, once: without a pending offer nothing is paid.</summary>
    public void OnEvent(CommandClaimExtraOfflineReward e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Game.OfflineResources.Count == 0)
        {
            Log.Warning("No offline offer is pending; the extra reward is not paid");
            return;
        }

        Game.Deposit(e.Param);
        ClearOfflineResources();
        Game.EmitEvent(new EventExtraOfflineRewardClaimed(e.Param));
    }

    private static bool Listed(List<SNU> gains, string key)
    {
        foreach (var gain in gains)
        {
            if (gain.K == key)
            {
                return true;
            }
        }

        return false;
    }

    public void ClearOfflineResources()
    {
        Game.OfflineTime = 0;
        Game.OfflineResources.Clear();
    }
}
