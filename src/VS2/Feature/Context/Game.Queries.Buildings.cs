using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>
/// Badge queries of the buildings and regions; they only read the flags the building system keeps. Views poll them
/// several times a second, so they walk the building list itself and allocate nothing.
/// </summary>
public sealed partial class Game
{
    private const string FirstRegionKey = "f1";

    public bool AnyBuildingCanUnlockOrCanCollect()
    {
        foreach (var factory in SDFactory.All())
        {
            if (AnyBuildingCanUnlock(factory))
            {
                return true;
            }
        }

        return AnyBuildingCanCollectRes() || AnyBuildingCanCollectSci();
    }

    /// <summary>An active region has a building ready to be built.</summary>
    public bool AnyBuildingCanUnlock(SDFactory factory)
    {
        if (!IsFactoryActive(factory))
        {
            return false;
        }

        foreach (var building in _buildings)
        {
            if (building.Sd.Factory != factory.Key)
            {
                continue;
            }

            if (building.Level == 0 && building.CouldUpgrade)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Output waits for a tap; a building that collects by itself never counts.</summary>
    public bool AnyBuildingCanCollectRes()
    {
        foreach (var building in _buildings)
        {
            if (building.IsCollectible && !building.IsAutoCollectEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyBuildingCanCollectRes(SDFactory factory, out int amount)
    {
        amount = 0;
        foreach (var building in _buildings)
        {
            if (building.Sd.Factory != factory.Key)
            {
                continue;
            }

            if (building.IsCollectible && !building.IsAutoCollectEnabled)
            {
                amount++;
            }
        }

        return amount > 0;
    }

    public bool AnyBuildingCanCollectSci()
    {
        foreach (var building in _buildings)
        {
            if (building.SCIAmount > 0)
            {
                return true;
            }
        }

        return false;
    }

    public bool AnyBuildingCanCollectSci(SDFactory factory, out int amount)
    {
        amount = 0;
        foreach (var building in _buildings)
        {
            if (building.Sd.Factory != factory.Key)
            {
                continue;
            }

            if (building.SCIAmount > 0)
            {
                amount++;
            }
        }

        return amount > 0;
    }

    public bool AnyBuildingIsOrCanUnlocked(SDFactory factory)
    {
        foreach (var building in _buildings)
        {
            if (building.Sd.Factory != factory.Key)
            {
                continue;
            }

            if (building.Level > 0 || building.CouldUpgrade)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Nothing of the first region is built or affordable, so the player must tap the planet for its product.</summary>
    public bool NeedTapCollectRes()
    {
        if (SDFactory.Get(FirstRegionKey) is not { } first)
        {
            return false;
        }

        foreach (var building in _buildings)
        {
            if (building.Sd.Factory != first.Key)
            {
                continue;
            }

            if (building.Level != 0 || building.CouldUpgrade)
            {
                return false;
            }
        }

        return true;
    }
}
