using VS2.Feature.Building;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The tutorial: the current step, completed or not, saved by the step's row id.</summary>
public sealed partial class Game
{
    public SDTutorial? CurTutorial { get; internal set; }

    /// <summary>The first building of the region row with id 1, which several steps are about. Read every tick.</summary>
    public BuildingEntity? FirstTutorialBuilding()
    {
        if (SDFactory.Get(SDFactory.f1) is not { } region)
        {
            return null;
        }

        var buildings = GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            if (buildings[i].Sd.Factory == region.Key)
            {
                return buildings[i];
            }
        }

        return null;
    }
}
