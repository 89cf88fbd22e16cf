using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.AdBoost;

/// <summary>
/// Applies the production buff while boost time is left and credits watched ads. The applied buff follows the
/// multiplier the boost button shows, so a ship that changes its modifier changes production too.
/// </summary>
public sealed class AdBoostProductSystem : ZanSystem<Game>, IZanEventHandler<CommandAdBoostWatchAdSuccess>, ICalcOfflineProductSystem
{
    private bool _isBuffEffecting;

    public override void ZanStart()
    {
        base.ZanStart();
        var timer = Game.AdBoostTimeProgress;
        if (!_isBuffEffecting && timer.Value < timer.TotalValue)
        {
            AddAdBoostBuff();
        }
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        var timer = Game.AdBoostTimeProgress;
        if (timer.Value < timer.TotalValue)
        {
            timer.Update(deltaTime);
        }

        if (!_isBuffEffecting)
        {
            return;
        }

        if (timer.Value >= timer.TotalValue)
        {
            RemoveAdBoostBuff();
        }
        else if (Game.AdBoostBuff.Value != Game.AdBoostValue.ModifiedValue)
        {
            AddAdBoostBuff();
        }
    }

    public void OnEvent(CommandAdBoostWatchAdSuccess e)
    {
        Game.AddAdBoostTime(Global.AD_BOOST_REWARD_HOURS_PER_AD * 3600);
        AddAdBoostBuff();
        Game.EmitEvent(new EventAdBoostAddTimeSuccess());
    }

    /// <summary>Adding again while applied replaces the receivers' entry of the same id.</summary>
    private void AddAdBoostBuff()
    {
        _isBuffEffecting = true;
        Game.AdBoostBuff.Value = Game.AdBoostValue.ModifiedValue;
        Game.AddBuff(Game.AdBoostBuff);
    }

    private void RemoveAdBoostBuff()
    {
        _isBuffEffecting = false;
        Game.RemoveBuff(Game.AdBoostBuff);
    }
}
