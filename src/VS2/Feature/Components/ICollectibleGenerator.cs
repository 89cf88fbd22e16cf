using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

/// <summary>A producer's cycle and output, as readers see them; only the model changes them.</summary>
public interface ICollectibleGenerator
{
    bool IsCollectible { get; }

    bool IsAutoCollectEnabled { get; }

    string ProductionResource { get; }

    double ProductionAmount { get; }

    float ProductionTime { get; }

    SNU Production();

    double ProductionRate();
}
