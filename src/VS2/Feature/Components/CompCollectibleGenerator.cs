using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

/// <summary>What a producer makes per cycle and whether the finished output waits for a tap.</summary>
public class CompCollectibleGenerator : ICollectibleGenerator
{
    private double _productionAmount;
    private SNU? _production;

    public virtual bool IsCollectible { get; internal set; }

    public virtual bool IsAutoCollectEnabled { get; internal set; }

    public virtual string ProductionResource { get; internal set; } = "";

    public virtual double ProductionAmount
    {
        get => _productionAmount;
        internal set
        {
            _productionAmount = value;
            if (_production is not null)
            {
                _production.V = value;
            }
        }
    }

    public virtual float ProductionTime { get; internal set; }

    /// <summary>One cycle's output; made on first use, its key then fixed, its amount following later writes.</summary>
    public virtual SNU Production() => _production ??= new SNU(ProductionResource, _productionAmount);

    public virtual double ProductionRate() => ProductionAmount / ProductionTime;
}
