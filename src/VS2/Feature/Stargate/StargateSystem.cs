using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.Stargate;

/// <summary>
/// Opens, runs and closes stargates, one at a time. An open over a running gate, an open without the price and
/// a close with none running are ignored silently.
/// </summary>
public sealed class StargateSystem : ZanSystem<Game>,
    IZanEventHandler<CommandOpenStargate>,
    IZanEventHandler<CommandCloseCurStargate>,
    IZanEventHandler<EventDidPrestige>,
    ICalcOfflineProductSystem
{
    public override void ZanStart()
    {
        base.ZanStart();
        if (Game.CurActiveStargate is { } gate && Game.IsStargateWorking)
        {
            AddBuffs(gate);
        }

        Game.IsStargateUnlocked = Game.GetPrestige().Level >= Global.STARGATE_UNLOCK_LV;
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (!Game.IsStargateUnlocked || Game.CurActiveStargate is null)
        {
            return;
        }

        if (Game.IsStargateWorking)
        {
            Game.StargateProgress.Update(deltaTime);
        }

        if (!Game.IsStargateWorking)
        {
            Stop();
        }
    }

    public void OnEvent(CommandOpenStargate e)
    {
        if (Game.IsStargateWorking)
        {
            return;
        }

        var gate = e.Param;
        if (!Game.TryConsume(gate.Cost.K, gate.Cost.V))
        {
            return;
        }

        // A finished gate not yet stopped (before the first tick, or while the feature is locked) still holds
        // its buffs; without this they would stay for good under the new gate.
        if (Game.CurActiveStargate is not null)
        {
            Stop();
        }

        Game.CurActiveStargate = gate;
        Game.StargateProgress.Value = 0;
        AddBuffs(gate);
        Game.EmitEvent(new EventStargateOpened(gate));
        GameStat.StarGateOpen(gate.MultiplierKey, gate.DurationKey);
    }

    public void OnEvent(CommandCloseCurStargate e)
    {
        if (Game.CurActiveStargate is not { } gate)
        {
            return;
        }

        var leftTime = Game.StargateProgress.LeftValue;
        Stop();
        GameStat.StarGateStop(gate.MultiplierKey, gate.DurationKey, leftTime);
    }

    public void OnEvent(EventDidPrestige e)
    {
        if (Game.IsStargateUnlocked)
        {
            return;
        }

        Game.IsStargateUnlocked = Game.GetPrestige().Level >= Global.STARGATE_UNLOCK_LV;
        if (Game.IsStargateUnlocked)
        {
            Game.EmitEvent(new EventStargateUnlocked());
        }
    }

    private void Stop()
    {
        var gate = Game.CurActiveStargate!;
        foreach (var buff in gate.Buffs)
        {
            Game.RemoveBuff(buff);
        }

        Game.CurActiveStargate = null;
        Game.EmitEvent(new EventStargateClosed());
    }

    private void AddBuffs(StargateEntity gate)
    {
        foreach (var buff in gate.Buffs)
        {
            Game.AddBuff(buff);
        }
    }
}
