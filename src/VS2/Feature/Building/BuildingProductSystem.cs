using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;
using ZanKit.Utils;

namespace VS2.Feature.Building;

/// <summary>
/// Runs the buildings: each tick it works out what the next upgrade buys under the current multiplier and
/// advances production; it handles the upgrade, collection and multiplier commands. It keeps no state.
/// </summary>
public sealed class BuildingProductSystem : ZanSystem<Game>,
    ICalcOfflineProductSystem,
    IZanEventHandler<CommandBuildingUpgrade>,
    IZanEventHandler<CommandBuildingCollectRes>,
    IZanEventHandler<CommandChangeUpgradeMultiplier>,
    IZanEventHandler<CommandBuildingCollectSci>,
    IZanEventHandler<EventDidPrestige>,
    IZanEventHandler<EventFactoryUnlocked>,
    IZanEventHandler<CommandUiActiveFactoryChanged>
{
    private const string KeySci = "sci";

    public override void ZanStart()
    {
        base.ZanStart();
        UpdateBuildingActiveStatus();
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        var multiplier = Game.UpgradeMultiplier;
        var inventory = Game.compInventory;
        var buildings = Game.GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            if (!building.UpgradeState.Holds(building, multiplier, inventory))
            {
                RefreshUpgradeState(building, multiplier, inventory);
            }

            if (building.Level > 0)
            {
                Produce(building, deltaTime);
            }
        }
    }

    public void UpdateBuildingUnlockStatus()
    {
        var planetLevel = Game.GetPrestige().Level;
        foreach (var building in Game.GetBuildings())
        {
            building.Unlocked = planetLevel >= building.Sd.UnlockLv;
        }
    }

    /// <summary>
    /// Marks active, region by region, every building up to and including the first locked one, so the list
    /// shows the next building to unlock. Flags are only set here, never cleared.
    /// </summary>
    public void UpdateBuildingActiveStatus()
    {
        UpdateBuildingUnlockStatus();
        foreach (var factory in SDFactory.All())
        {
            foreach (var building in Game.GetBuildingsByFactory(factory))
            {
                building.Active = true;
                if (!building.Unlocked)
                {
                    break;
                }
            }
        }
    }

    /// <summary>Nothing to unlock: a region's first building prices its first level at nothing, so the player builds it once the region opens.</summary>
    public void TryUnlockRegionFirstBuilding(SDFactory factory)
    {
    }

    /// <summary>The levels up to the next milestone; 1 at the last milestone.</summary>
    public static int GetRoundLvCanUpgrade(BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(building);
        var next = building.NextBuildingBoost?.Level ?? building.Level;
        return Math.Max(next - building.Level, 1);
    }

    /// <summary>
    /// The most levels the holdings pay for at the charged (rounded) price; 0 when not even one. The closed form
    /// of the geometric sum gives the first guess; it compares against the unrounded price, so the guess is checked
    /// and moved to the largest count actually paid for.
    /// </summary>
    public int GetMaxLvCanUpgrade(BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(building);
        var guess = ClosedFormLevels(building);
        if (guess < 1)
        {
            guess = 0;
        }
        else if (!Game.HasEnough(building.GetUpgradePrice(guess, true)))
        {
            return LargestPaidBelow(building, guess);
        }

        // Each level costs at least 1, so this ends within the holdings.
        while (guess < int.MaxValue - building.Level && Game.HasEnough(building.GetUpgradePrice(guess + 1, true)))
        {
            guess++;
        }

        return guess;
    }

    // Prices only grow with the number of levels, so the largest affordable count is found by halving.
    private int LargestPaidBelow(BuildingEntity building, int unpaid)
    {
        var low = 0;
        var high = unpaid - 1;
        while (low < high)
        {
            var mid = low + ((high - low + 1) / 2);
            if (Game.HasEnough(building.GetUpgradePrice(mid, true)))
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    /// <summary>Deposits a waiting output and starts the next cycle; a step longer than a cycle yields rate × step.</summary>
    public void CollectBuilding(BuildingEntity building, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (!building.IsCollectible)
        {
            return;
        }

        var output = building.CollectibleProduction;
        var overStep = building.Progress.TotalValue < deltaTime;
        var key = overStep ? building.ProductionResource : output.K;
        var amount = overStep ? building.ProductionRate() * deltaTime : output.V;
        if (ReferenceEquals(key, building.ProductionResource))
        {
            Game.DepositInto(building.ProductHolding(Game.compInventory), amount);
        }
        else
        {
            Game.DepositU(key, amount);
        }
        building.Progress.Value = 0;
        building.IsCollectible = false;
        building.ProgressPause = false;
    }

    public void OnEvent(CommandBuildingUpgrade e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var building = e.Building;
        var levels = e.DeltaLv;
        if (levels < 1 || !Game.TryConsume(building.GetUpgradePrice(levels, true)))
        {
            Log.Info(">>> Upgrade building failed!");
            return;
        }

        var oldLevel = building.Level;
        var oldBoost = building.CurBuildingBoost;
        building.Upgrade(levels);
        var steps = (building.CurBuildingBoost?.Id ?? 0) - (oldBoost?.Id ?? 0);
        building.SCIAmount += MilestoneScience(building, steps);

        double deltaBoost = 1;
        if (oldLevel != 0)
        {
            deltaBoost = BoostOf(building, building.CurBuildingBoost) / BoostOf(building, oldBoost);
        }
        else
        {
            // The payment may change what every other building can afford; show that at once.
            ZanUpdate(0);
        }

        Game.EmitEvent(new EventBuildingUpgraded(building, levels, deltaBoost));
        GameStat.BuildingUpgraded(building.Sd.Key, levels, building.Level);
    }

    public void OnEvent(CommandBuildingCollectRes e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var building = e.Param;
        if (!building.IsCollectible)
        {
            return;
        }

        var amount = building.CollectibleProduction.V;
        CollectBuilding(building, 0);
        GameStat.BuildingCollectRes(building.Id, amount);
    }

    public void OnEvent(CommandChangeUpgradeMultiplier e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.Param == Game.UpgradeMultiplier)
        {
            return;
        }

        Game.UpgradeMultiplier = e.Param;
        Game.SetUpgradeMultiplier(Game.CurUiActiveFactoryKey, e.Param);
        Game.EmitEvent(new EventUpgradeMultiplierChanged());
    }

    public void OnEvent(CommandBuildingCollectSci e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var building = e.Param;
        if (building.SCIAmount == 0)
        {
            Log.Warning(">>> Not Sci in building " + building.Sd.Key);
            return;
        }

        var amount = building.SCIAmount;
        Game.DepositU(new SNU(KeySci, amount));
        GameStat.GetResFromBuildingBoost(KeySci, amount, Game.GetOrCreateItem(KeySci).V, building.Id);
        building.SCIAmount = 0;
        Game.EmitEvent(new EventBuildingSciCollected(building));
    }

    public void OnEvent(EventDidPrestige e)
    {
        UpdateBuildingActiveStatus();
        Game.EmitEvent(new EventBuildingActiveStatusChanged());
    }

    public void OnEvent(EventFactoryUnlocked e)
    {
        ArgumentNullException.ThrowIfNull(e);
        SDFactory.Get(e.Param);
    }

    public void OnEvent(CommandUiActiveFactoryChanged e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Game.CurUiActiveFactoryKey = e.Param;
        Game.UpgradeMultiplier = Game.GetUpgradeMultiplier(e.Param);
        Game.EmitEvent(new EventUpgradeMultiplierChanged());
    }

    /// <summary>
    /// Works out the levels the next upgrade offers (one for a building not built yet) and whether they are payable,
    /// and stamps the building with what the answer depends on.
    /// </summary>
    private void RefreshUpgradeState(BuildingEntity building, EUpgradeMultiplier multiplier, CompInventory inventory)
    {
        ref var state = ref building.UpgradeState;
        if (building.Level > 0 && multiplier == EUpgradeMultiplier.Max)
        {
            // The most payable levels, 0 when not even one: that count also answers whether one level is payable.
            var affordable = building.Unlocked ? MaxLevels(building) : 0;
            building.CouldUpgrade = affordable > 0;
            building.CurUpgradeLv = Math.Max(affordable, 1);
            if (building.Unlocked)
            {
                state.Stamp(building, multiplier, inventory, building.Quote.Holding, building.Quote.Amount, building.NextQuote.Amount);
            }
            else
            {
                state.Stamp(building, multiplier, inventory, null, 0, 0);
            }

            return;
        }

        var levels = building.Level == 0 ? 1
            : multiplier == EUpgradeMultiplier.Round ? GetRoundLvCanUpgrade(building)
            : (int)multiplier;
        building.CurUpgradeLv = levels;
        if (!building.Unlocked)
        {
            building.CouldUpgrade = false;
            state.Stamp(building, multiplier, inventory, null, 0, 0);
            return;
        }

        var covered = Covers(building, levels);
        building.CouldUpgrade = covered;
        ref readonly var quote = ref building.Quote;
        state.Stamp(
            building,
            multiplier,
            inventory,
            quote.Holding,
            covered ? quote.Amount : double.NegativeInfinity,
            covered ? double.PositiveInfinity : quote.Amount);
    }

    /// <summary>Whether the holdings pay for the next <paramref name="levels"/> levels, from the building's quote.</summary>
    private bool Covers(BuildingEntity building, int levels)
    {
        ref var quote = ref building.Quote;
        var inventory = Game.compInventory;
        if (!quote.IsFor(building, levels, inventory))
        {
            quote.Quote(building, levels, inventory);
        }

        return quote.IsCovered;
    }

    /// <summary>
    /// The most payable levels. The count found last still holds while its price is paid for and one level more is
    /// not, which is true on most ticks; only then is the search run again.
    /// </summary>
    private int MaxLevels(BuildingEntity building)
    {
        ref var paid = ref building.Quote;
        ref var next = ref building.NextQuote;
        var inventory = Game.compInventory;
        var levels = paid.Levels;
        if (levels >= 0 && paid.IsFor(building, levels, inventory) && next.IsFor(building, levels + 1, inventory)
            && paid.IsCovered && !next.IsCovered)
        {
            return levels;
        }

        levels = GetMaxLvCanUpgrade(building);
        paid.Quote(building, levels, inventory);
        next.Quote(building, levels + 1, inventory);
        return levels;
    }

    /// <summary>Advances the cycle; a finished cycle fixes its output and waits, or is collected at once when automatic.</summary>
    private void Produce(BuildingEntity building, float deltaTime)
    {
        // Most buildings of a running game wait for a tap: nothing of theirs changes until then.
        if (building.ProgressPause && building.IsCollectible && !building.IsAutoCollectEnabled)
        {
            return;
        }

        var cycle = building.Progress;
        if (!building.ProgressPause)
        {
            cycle.Update(deltaTime);
        }

        if (cycle.Value < cycle.TotalValue)
        {
            return;
        }

        if (!building.IsCollectible)
        {
            building.CollectibleProduction.V = building.ProductionAmount;
        }

        building.ProgressPause = true;
        building.IsCollectible = true;
        if (building.IsAutoCollectEnabled)
        {
            CollectBuilding(building, deltaTime);
        }
    }

    /// <summary>
    /// ⌊ln(h(c − 1)/p + 1) / ln c⌋ for each cost against its holding, the smallest of them; c − 1 in single
    /// precision. Prices that do not grow count linearly. Never more than the holdings, since every level costs at
    /// least 1, nor more than the level can grow by.
    /// </summary>
    private int ClosedFormLevels(BuildingEntity building)
    {
        var c = building.CostInc;
        var growth = (double)(c - 1f);
        var lnC = Math.Log(c);
        var prices = building.GetUpgradePrice(1, false);
        var best = (double)(int.MaxValue - building.Level);
        for (var i = 0; i < prices.Count; i++)
        {
            var price = prices[i];
            var held = Game.GetOrCreateItem(price.K).V;
            var levels = growth > float.Epsilon && lnC > 0
                ? Math.Floor(Math.Log((held * growth / price.V) + 1) / lnC)
                : Math.Floor(held / price.V);
            best = Math.Min(best, Math.Min(levels, Math.Floor(held)));
        }

        return double.IsNaN(best) || best < 0 ? 0 : (int)best;
    }

    /// <summary>
    /// Science for the milestones crossed: the fixed amount per milestone plus the whole part of the building's
    /// science bonus, and for a fractional part one draw per milestone that adds 1 when it falls within it.
    /// </summary>
    private static int MilestoneScience(BuildingEntity building, int steps)
    {
        var bonusValue = (float)building.GetBuffsValueByAttr(BuildingEntity.AttrSciBonus);
        var bonus = 0;
        if (bonusValue > 0)
        {
            var whole = (int)Math.Floor(bonusValue);
            var fraction = bonusValue - whole;
            bonus = whole * steps;
            if (fraction > 0)
            {
                for (var i = 0; i < steps; i++)
                {
                    if (ZanRandom.Value01() <= fraction)
                    {
                        bonus++;
                    }
                }
            }
        }

        return bonus + (steps * Global.SCI_AMOUNT_PER_BOOST);
    }

    private static double BoostOf(BuildingEntity building, SDBuildingBoost? row) => row?.GetBoost(building.Sd.Key) ?? 1;

}
