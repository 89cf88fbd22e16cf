/*
 * Counts Game.NextFlyAd up, sends EventShowFlyAd when it finishes and draws a new interval. A tap
 * command picks a bubble, a region and an amount, then either deposits the reward or sends it out
 * as an offer. An offer is not stored here: the claim command brings the reward back and is paid
 * as it stands.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;
using ZanKit.Utils;

namespace VS2.Feature.FlyAd;

/// <summary>
/// Times the flying bonus at random intervals from its unlock level on, and draws what a tap on it yields: mostly
/// an offer paid after a rewarded ad, otherwise a reward paid at once.
/// </summary>
public sealed class FlyAdSystem : ZanSystem<Game>,
    IZanEventHandler<CommandTapFlyAdAwards>,
    IZanEventHandler<CommandClaimFlyAdAward>
{
    public override void ZanStart()
    {
        base.ZanStart();
        ResetFlyAdInterval();
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        // While the bonus may not be shown, the timer stands still and keeps its value.
        if (!Game.CanShowFlyAd)
        {
            return;
        }

        Game.NextFlyAd.Update(deltaTime);
        if (Game.NextFlyAd.IsFinished)
        {
            Game.EmitEvent(new EventShowFlyAd());
            ResetFlyAdInterval();
        }
    }

    public void ResetFlyAdInterval()
    {
        // Each round gets a new random length, set along with the restart.
        Game.NextFlyAd.TotalValue = ZanRandom.Range(Global.FLY_AD_INTERVA_MIN, Global.FLY_AD_INTERVA_MAX);
        Game.NextFlyAd.Reset();
    }

    public void OnEvent(CommandTapFlyAdAwards e)
    {
        // FLY_AD_PROB is the chance of the ad class: at 0.75, a roll of 0.6 makes an offer and 0.9
        // pays at once.
        var isAd = Global.FLY_AD_PROB >= ZanRandom.Value01();
        if (SDUfo.RandomBubbleByClass(isAd) is not { } bubble)
        {
            Log.Warning("No flying bonus bubble of class " + (isAd ? SDUfo.StrClassAd : SDUfo.StrClassRes));
            return;
        }

        var key = bubble.Param1;
        // The first region is the basis of the amount unless the bubble's type is R; then a random
        // region supplies both the product and the basis.
        var region = SDFactory.Get(SDFactory.f1);
        if (bubble.RewardType == SDUfo.ERewardType.R)
        {
            region = RandomAwardRRegion();
            key = region?.Product ?? key;
        }

        if (region is null)
        {
            Log.Warning("A flying bonus needs the first region row");
            return;
        }

        var reward = new SNU(key, SDUfo.CalcBubbleRewardAmount(Game, region, bubble) * Global.FLY_AD_MULTIPLIER);
        if (isAd)
        {
            // Nothing is deposited on this path; payment waits for the claim command.
            Game.EmitEvent(new EventTapFlyAdWithAd(reward));
            return;
        }

        Game.DepositU(reward);
        Game.EmitEvent(new EventTapFlyAdWithoutAd(reward));
    }

    public void OnEvent(CommandClaimFlyAdAward e)
    {
        Game.DepositU(e.Param);
        Game.EmitEvent(new EventClaimFlyAdAwardSuccess(e.Param));
    }

    /// <summary>A region with a built, auto-collecting building, each with the same chance; else the first region.</summary>
    public SDFactory? RandomAwardRRegion()
    {
        // With no such region, as before the first automated building, the draw falls back to f1,
        // which is null if that row is missing.
        var regions = SDFactory.All().FindAll(HasBuiltAutoBuilding);
        return regions.Count > 0 ? regions.RandomElementsFrom(1)[0] : SDFactory.Get(SDFactory.f1);
    }

    private bool HasBuiltAutoBuilding(SDFactory region)
    {
        foreach (var building in Game.GetBuildingsByFactory(region))
        {
            // One building must meet both conditions; a built one and a different automated one do
            // not qualify the region.
            if (building.Level >= 1 && building.IsAutoCollectEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
