using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using VS2.Infos;

namespace BalancePlayer;

/// <summary>
/// Picks, in one region, the upgrade that pays itself back soonest counting the wait to afford it: one level or
/// the levels up to the next milestone. Buildings that an open quest asks to raise count double.
/// </summary>
public static class UpgradeChooser
{
    private const double QuestFocus = 0.5;

    public static (BuildingEntity Building, int Levels, double Cost)? Best(Game game, SDFactory region, double income)
    {
        var have = game.GetOrCreateItem(region.Product).V;
        (BuildingEntity, int, double)? best = null;
        var bestScore = double.MaxValue;
        foreach (var building in game.GetBuildingsByFactory(region))
        {
            if (!building.Unlocked)
            {
                continue;
            }

            var round = building.Level == 0 ? 1 : BuildingProductSystem.GetRoundLvCanUpgrade(building);
            foreach (var levels in round == 1 ? [1] : new[] { 1, round })
            {
                var cost = building.GetUpgradePrice(levels, true)[0].V;
                var gain = RateAt(building, building.Level + levels) - RateAt(building, building.Level);
                if (gain <= 0)
                {
                    continue;
                }

                var wait = Math.Max(0, cost - have) / Math.Max(income, 1e-9);
                var score = (wait + (cost / gain)) * (IsQuestTarget(game, building) ? QuestFocus : 1);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = (building, levels, cost);
                }
            }
        }

        return best;
    }

    /// <summary>The building's output per second at a level, under its current buffs and the milestone of that level.</summary>
    public static double RateAt(BuildingEntity building, int level)
    {
        if (level <= 0)
        {
            return 0;
        }

        var speed = Positive(building.GetBuffsValueByAttr(BuildingEntity.AttrSpeed));
        var production = Positive(building.GetBuffsValueByAttr(BuildingEntity.AttrProduction));
        var cycle = building.Sd.Time / speed;
        var excess = Math.Max(1, Global.MIN_PRODUCE_TIME / cycle);
        var boost = SDBuildingBoost.GetBoostValueAtLevel(building.Sd.Key, level);
        return building.Sd.Amount * level * production * excess * boost / Math.Max(cycle, Global.MIN_PRODUCE_TIME);
    }

    private static double Positive(double value) => value > 0 ? value : 1;

    private static bool IsQuestTarget(Game game, BuildingEntity building)
    {
        foreach (var quest in game.GetShowingQuests())
        {
            if (quest.Status == EQuestStatus.Active && quest.Sd.Type == "1" && quest.Sd.Target == building.Sd.Key
                && building.Level < quest.Sd.TargetValue)
            {
                return true;
            }
        }

        return false;
    }
}
