using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The tutorial: the current step, completed or not, saved by the step's row id.</summary>
public sealed partial class Game
{
    public SDTutorial? CurTutorial { get; set; }

    /// <summary>The first building of the region row with id 1, which several steps are about.</summary>
    public Building.BuildingEntity? FirstTutorialBuilding() =>
        SDFactory.Get(SDFactory.f1) is { } region ? GetFirstBuildingByFactory(region) : null;
}
