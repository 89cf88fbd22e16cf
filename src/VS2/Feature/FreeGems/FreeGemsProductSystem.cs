using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.FreeGems;

/// <summary>
/// Free gems: a stock of ad charges that refill one per interval, and a one-time reward per followed social
/// account. The views show the ad or open the account's page before they post.
/// </summary>
public sealed class FreeGemsProductSystem : ZanSystem<Game>,
    IZanEventHandler<CommandFreeGemBySocialFollow>,
    IZanEventHandler<CommandFreeGemByAd>,
    ICalcOfflineCdSystem
{
    private const string GemKey = "hc";

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (Game.OwnedFreeAdTimes >= Global.FREE_GEMS_BY_AD_MAX_TIMES || Game.FreeGemsAdCd is not { } cd)
        {
            return;
        }

        cd.Update(deltaTime);
        if (cd.IsFinished)
        {
            AddFreeGemByAdTimes();
        }
    }

    /// <summary>One charge back, the time beyond the interval dropped.</summary>
    public void AddFreeGemByAdTimes()
    {
        if (Game.OwnedFreeAdTimes >= Global.FREE_GEMS_BY_AD_MAX_TIMES)
        {
            return;
        }

        Game.OwnedFreeAdTimes += 1;
        Game.FreeGemsAdCd?.Reset();
    }

    public void OnEvent(CommandFreeGemByAd e)
    {
        if (Game.OwnedFreeAdTimes <= 0)
        {
            return;
        }

        Game.OwnedFreeAdTimes -= 1;
        var amount = Global.FREE_GEMS_COUNT_BY_AD;
        Game.DepositU(new SNU(GemKey, amount));
        GameStat.GetResFromFreeGemsAd(GemKey, amount, Game.GetOrCreateItem(GemKey).V);
        Game.EmitEvent(new EventFreeGemByAdSuccess());
    }

    public void OnEvent(CommandFreeGemBySocialFollow e)
    {
        var social = e.Param;
        if (Game.FreeGemsSocialFollowed.Contains(social))
        {
            return;
        }

        Game.FreeGemsSocialFollowed.Add(social);
        var amount = social == Game.ESocial.Discord ? Global.FREE_GEMS_COUNT_BY_DISCORD : Global.FREE_GEMS_COUNT_BY_SOCIAL;
        Game.DepositU(new SNU(GemKey, amount));
        GameStat.GetResFromFreeGemsSocial(GemKey, amount, Game.GetOrCreateItem(GemKey).V, social);
        Game.EmitEvent(new EventFreeGemBySocialFollowed(social));
    }
}
