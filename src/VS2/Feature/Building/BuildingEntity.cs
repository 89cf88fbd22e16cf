using VS2.Feature.Buffs;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Building;

/// <summary>
/// A building of the current planet, keyed by its row's key. From level 1 on it produces its region's product in
/// timed cycles; level and buffs decide the cycle, the output, automatic collection and the price divisor.
/// </summary>
public sealed class BuildingEntity : UpgradableEntity, IUpgradable, ICollectibleGenerator, IBuffReceiver
{
    public const string AttrSpeed = "speed";
    public const string AttrProduction = "production";
    public const string AttrAuto = "auto";
    public const string AttrCostReduce = "cost_reduce";
    public const string AttrSciBonus = "sci_bonus";

    private readonly CompCollectibleGenerator ccg = new();
    private readonly CompBuffReceiver _buffReceiver = new();
    private SNU? _collectibleProduction;
    private bool _active;
    private bool _isFirstBuilding4Factory;
    private double _costBuff = 1;

    // Counts the changes of what the price depends on: level, price rows, divisor and the free first level.
    private int _priceVersion;
    private SNU? _productHolding;
    private string? _productHoldingKey;
    private int _productHoldingGeneration;

    // Held in the building itself: the tick reads them for every building, and a separate object would be one
    // more place in memory to fetch each time. The stamp, read on every tick, comes first so that it lies next to
    // the flags; the quotes are read only when the stamp no longer holds.
    private UpgradeStateStamp _upgradeState = new();
    private UpgradeQuote _quote = new();
    private UpgradeQuote _nextQuote = new();

    // Whether output waits and whether it is collected automatically: kept here rather than in the generator for
    // the same reason, as is a copy of the level, which follows every change of the component's level.
    private bool _isCollectible;
    private bool _isAutoCollectEnabled;
    private int _level;

    public BuildingEntity(SDBuilding building)
        : base(building.Key)
    {
        Sd = building;
        InitUpgradeable();
        InitCollectible();
        InitBuffReceiver();
        RefreshBoostInfo();
    }

    public SDBuilding Sd { get; }

    /// <summary>Science earned at milestones and not yet collected.</summary>
    public int SCIAmount { get; internal set; }

    public SDBuildingBoost? CurBuildingBoost { get; private set; }

    /// <summary>The next milestone; the current one again at the last milestone.</summary>
    public SDBuildingBoost? NextBuildingBoost { get; private set; }

    /// <summary>The first building of a region other than the first: its first level is free.</summary>
    public bool IsFirstBuilding4Factory
    {
        get => _isFirstBuilding4Factory;
        internal set
        {
            _isFirstBuilding4Factory = value;
            _priceVersion++;
        }
    }

    /// <summary>How many levels the next upgrade buys under the current multiplier; kept up to date by the tick.</summary>
    public int CurUpgradeLv { get; internal set; } = 1;

    /// <summary>The current cycle; its total is the cycle length in seconds.</summary>
    public Progress Progress { get; } = new(1, 1);

    /// <summary>True while a finished cycle waits to be collected; the cycle does not advance meanwhile.</summary>
    public bool ProgressPause { get; internal set; }

    /// <summary>Divisor of upgrade prices, at least 1.</summary>
    public double CostBuff
    {
        get => _costBuff;
        private set
        {
            if (value != _costBuff)
            {
                _costBuff = value;
                _priceVersion++;
            }
        }
    }

    /// <summary>Changes whenever the upgrade price may have changed.</summary>
    public int PriceVersion => _priceVersion;

    public override int Level
    {
        get => _level;
        internal set => base.Level = value;
    }

    /// <summary>The tick's quote of the next upgrade under the current multiplier.</summary>
    internal ref UpgradeQuote Quote => ref _quote;

    /// <summary>Under the Max multiplier, the quote of one level more than the most the holdings pay for.</summary>
    internal ref UpgradeQuote NextQuote => ref _nextQuote;

    /// <summary>What the tick's last upgrade-state refresh of this building depended on.</summary>
    internal ref UpgradeStateStamp UpgradeState => ref _upgradeState;

    /// <summary>The inventory item the output goes into, kept while the inventory keeps its items.</summary>
    internal SNU ProductHolding(CompInventory inventory)
    {
        var product = ProductionResource;
        if (_productHolding is null || _productHoldingGeneration != inventory.Generation || !ReferenceEquals(_productHoldingKey, product))
        {
            _productHolding = inventory.GetOrCreateItem(product);
            _productHoldingKey = product;
            _productHoldingGeneration = inventory.Generation;
        }

        return _productHolding;
    }

    public bool IsCollectible
    {
        get => _isCollectible;
        internal set => _isCollectible = value;
    }

    public bool IsAutoCollectEnabled
    {
        get => _isAutoCollectEnabled;
        internal set => _isAutoCollectEnabled = value;
    }

    public string ProductionResource
    {
        get => ccg.ProductionResource;
        internal set => ccg.ProductionResource = value;
    }

    public double ProductionAmount
    {
        get => ccg.ProductionAmount;
        internal set => ccg.ProductionAmount = value;
    }

    /// <summary>The cycle time; setting it also sets the cycle's length.</summary>
    public float ProductionTime
    {
        get => ccg.ProductionTime;
        internal set
        {
            ccg.ProductionTime = value;
            Progress.TotalValue = value;
        }
    }

    /// <summary>The output of the finished cycle, fixed when the cycle finishes.</summary>
    public SNU CollectibleProduction => _collectibleProduction ??= new SNU(ccg.Production().K, ccg.Production().V);

    public bool IsProduceFinish => Progress.Value >= Progress.TotalValue;

    /// <summary>Progress from the current milestone to the next; 0 at and beyond the last milestone.</summary>
    public float BoostProgress
    {
        get
        {
            if (CurBuildingBoost is not { } current || NextBuildingBoost is not { } next
                || ReferenceEquals(next, current) || next.Level < Level)
            {
                return 0;
            }

            return (float)(Level - current.Level) / (next.Level - current.Level);
        }
    }

    /// <summary>Shown in the building list: built, or marked as the next one to unlock.</summary>
    public bool Active
    {
        get => Level > 0 || _active;
        internal set => _active = value;
    }

    /// <summary>The planet level has reached the row's unlock level.</summary>
    public bool Unlocked { get; internal set; }

    /// <summary>
    /// The price of the next <paramref name="deltaLv"/> levels, never below one per level bought; the first level
    /// of a region's first building is free. The list is reused storage that the next price query overwrites.
    /// </summary>
    internal List<SNU> GetUpgradePrice(int deltaLv, bool roundValue)
    {
        var prices = Upgradable.ComputePrice(deltaLv, roundValue);
        var free = IsFirstBuilding4Factory && deltaLv == 1 && Level == 0;
        for (var i = 0; i < prices.Count; i++)
        {
            var price = prices[i];
            if (free)
            {
                price.V = 0;
                continue;
            }

            var v = price.V / CostBuff;
            if (roundValue)
            {
                v = Math.Round(v, MidpointRounding.ToEven);
            }

            price.V = Math.Max(v, deltaLv);
        }

        return prices;
    }

    /// <summary>The price of the next <paramref name="deltaLv"/> levels, written into the caller's list.</summary>
    public void GetUpgradePrice(int deltaLv, bool roundValue, UnitList prices) => prices.CopyFrom(GetUpgradePrice(deltaLv, roundValue));

    public SNU Production() => ccg.Production();

    /// <summary>Output per second over the cycle length after the minimum cycle is applied.</summary>
    public double ProductionRate() => ProductionAmount / Progress.TotalValue;

    internal void AddBuff(Buff buff) => _buffReceiver.AddBuff(buff);

    internal void RemoveBuff(string id) => _buffReceiver.RemoveBuff(id);

    public double GetBuffsValueByAttr(string attr) => _buffReceiver.GetBuffsValueByAttr(attr);

    public bool HasBuffOnAttr(string attr) => _buffReceiver.HasBuffOnAttr(attr);

    /// <summary>
    /// Cycle, output, automatic collection and price divisor from level and buffs. A cycle that buffs would make
    /// shorter than the minimum stays at the minimum and its output grows by the same factor instead.
    /// </summary>
    internal void RefreshData()
    {
        var speed = GetBuffsValueByAttr(AttrSpeed);
        if (!(speed > 0))
        {
            speed = 1;
        }

        ProductionTime = (float)(Sd.Time / speed);
        Progress.TotalValue = (float)Math.Max(ProductionTime, Global.MIN_PRODUCE_TIME);
        var excess = Math.Max(1, Global.MIN_PRODUCE_TIME / ProductionTime);
        var production = GetBuffsValueByAttr(AttrProduction);
        if (!(production > 0))
        {
            production = 1;
        }

        RefreshBoostInfo();
        var boost = CurBuildingBoost?.GetBoost(Sd.Key) ?? 1;
        ProductionAmount = Sd.Amount * Level * production * excess * boost;
        IsAutoCollectEnabled = HasBuffOnAttr(AttrAuto);
        CostBuff = Math.Max(GetBuffsValueByAttr(AttrCostReduce), 1);
    }

    /// <summary>The milestone in force at the current level (at least level 1) and the one after it.</summary>
    internal void RefreshBoostInfo()
    {
        var row = SDBuildingBoost.GetBoostByLevel(Math.Max(Level, 1));
        if (row is null || ReferenceEquals(row, CurBuildingBoost))
        {
            return;
        }

        CurBuildingBoost = row;
        NextBuildingBoost = FindBoostRow(row.Id + 1) ?? row;
    }

    internal void InitBoost() => RefreshBoostInfo();

    internal void InitUpgradeable()
    {
        Upgradable.Level = 0;
        Upgradable.CostBase = [Sd.BaseCost];
        Upgradable.CostInc = Sd.CostInc;
        Upgradable.DelegateLevelChanged = _ => OnLevelChanged();
        _priceVersion++;
    }

    protected override void OnPriceChanged() => _priceVersion++;

    private void OnLevelChanged()
    {
        _level = Upgradable.Level;
        _priceVersion++;
        RefreshData();
    }

    internal void InitCollectible()
    {
        ccg.ProductionResource = Sd.Product;
        ccg.ProductionAmount = Sd.Amount;
        ccg.Production();
        ProductionTime = Sd.Time;
    }

    /// <summary>Makes the building a receiver for the game's buff routing; buffs multiply, science bonuses add.</summary>
    internal void InitBuffReceiver()
    {
        AddComponent(_buffReceiver);
        _buffReceiver.DefaultBuffAggMethod = CompBuffReceiver.AggMethodType.AddMethodMultiply;
        _buffReceiver.SetAggMethodByAtt(AttrSciBonus, CompBuffReceiver.AggMethodType.AggMethodAdd);
        _buffReceiver.DelegateBuffChanged = _ => RefreshData();
    }

    // A scan rather than a table lookup: the last milestone has no successor, and that is not worth a warning.
    private static SDBuildingBoost? FindBoostRow(int id)
    {
        foreach (var row in SDBuildingBoost.All())
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }
}
