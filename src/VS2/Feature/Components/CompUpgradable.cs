using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

/// <summary>A level with a geometric price: every level costs <see cref="CostInc"/> times the one before.</summary>
public class CompUpgradable
{
    private readonly List<SNU> _upgradePrice = [];
    private readonly List<double> _baseAmounts = [];
    private IEnumerable<SNU>? _costBase;
    private int _level;
    private float _costInc;

    // c^level, kept between price queries: the tick prices every building several times at the same level.
    private double _levelGrowth = 1;
    private int _levelGrowthLevel;
    private float _levelGrowthInc = 1;

    /// <summary>Called with the previous level after every change of level, also when it stays the same.</summary>
    public Action<int>? DelegateLevelChanged { get; internal set; }

    public virtual int Level
    {
        get => _level;
        internal set
        {
            var old = _level;
            _level = value;
            PriceVersion++;
            DelegateLevelChanged?.Invoke(old);
        }
    }

    /// <summary>Changes whenever anything the price depends on may have changed, so a copy of a price can tell it is stale.</summary>
    public int PriceVersion { get; private set; }

    /// <summary>The price of one level at level 0; the price storage is rebuilt with the same keys.</summary>
    public virtual IEnumerable<SNU>? CostBase
    {
        get => _costBase;
        internal set
        {
            _costBase = value;
            PriceVersion++;
            _upgradePrice.Clear();
            _baseAmounts.Clear();
            if (value is null)
            {
                return;
            }

            foreach (var cost in value)
            {
                _upgradePrice.Add(new SNU(cost.K, cost.V));
            }

            // The base amount of each key is fixed here, so pricing walks no sequence on the tick path.
            foreach (var entry in _upgradePrice)
            {
                _baseAmounts.Add(FirstAmountOf(entry.K));
            }
        }
    }

    public virtual float CostInc
    {
        get => _costInc;
        internal set
        {
            _costInc = value;
            PriceVersion++;
        }
    }

    public virtual bool CouldUpgrade { get; internal set; }

    internal virtual void Upgrade(int deltaLv) => Level = _level + deltaLv;

    internal virtual void Degrade(int deltaLv) => Level = _level - deltaLv;

    /// <summary>
    /// The price of the next <paramref name="deltaLv"/> levels. The same list is returned by every call and
    /// overwritten by the next one: copy it to keep a price.
    /// </summary>
    internal virtual IEnumerable<SNU> GetUpgradePrice(int deltaLv, bool roundValue) => ComputePrice(deltaLv, roundValue);

    /// <summary>The price storage itself, for callers that index it.</summary>
    internal List<SNU> ComputePrice(int deltaLv, bool roundValue)
    {
        var c = CostInc;
        if (_levelGrowthLevel != _level || _levelGrowthInc != c)
        {
            _levelGrowth = Math.Pow(c, _level);
            _levelGrowthLevel = _level;
            _levelGrowthInc = c;
        }

        var a = _levelGrowth;
        var d = c - 1f;
        if (Math.Abs(d) < float.Epsilon)
        {
            a *= deltaLv;
        }
        else
        {
            a = a * (Math.Pow(c, deltaLv) - 1) / d;
        }

        for (var i = 0; i < _upgradePrice.Count; i++)
        {
            var value = a * _baseAmounts[i];
            _upgradePrice[i].V = roundValue ? Math.Round(value, MidpointRounding.ToEven) : value;
        }

        return _upgradePrice;
    }

    private double FirstAmountOf(string key)
    {
        foreach (var cost in _costBase!)
        {
            if (cost.K == key)
            {
                return cost.V;
            }
        }

        return 1;
    }
}
