using VS2.Feature.Inventory;

namespace VS2.Feature.Components;

public interface ICollectibleGenerator
{
    bool IsCollectible { get; set; }

    bool IsAutoCollectEnabled { get; set; }

    string ProductionResource { get; set; }

    double ProductionAmount { get; set; }

    float ProductionTime { get; set; }

    SNU Production();

    double ProductionRate();
}
