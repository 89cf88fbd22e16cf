using VS2.Feature.Components;
using VS2.Infos;
using ZanKit.Services.Logging;

namespace VS2.Feature.Context;

/// <summary>
/// Regions: unlocked by planet level (their buildings may be bought), active once their unlock amount has been
/// gathered. Activation is kept as one timer per region, the amount gathered over the amount to gather.
/// </summary>
public sealed partial class Game
{
    /// <summary>Activation per region, in region-table order.</summary>
    public OrderedDictionary<SDFactory, Progress> FactoryActiveProgress { get; } = new();

    /// <summary>Changes whenever the activations are made anew, so a caller holding one can tell it is no longer the region's.</summary>
    internal int FactoryActivationsGeneration { get; private set; }

    public bool IsFactoryUnlocked(SDFactory factory) =>
        SDBuilding.GetFactoryFirstBuilding(factory) is { } first && GetPrestige().Level >= first.UnlockLv;

    public bool IsFactoryActive(SDFactory factory) =>
        FactoryActiveProgress.TryGetValue(factory, out var progress) && progress.IsFinished;

    public Progress? GetFactoryActiveProgress(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (FactoryActiveProgress.TryGetValue(factory, out var progress))
        {
            return progress;
        }

        Log.Error(">>> Could not find factory unlock progress by factory.key:" + factory.Key);
        return null;
    }

    /// <summary>A new timer per region; a region that needs nothing is active at once.</summary>
    internal void InitFactoryActiveStatus()
    {
        FactoryActiveProgress.Clear();
        FactoryActivationsGeneration++;
        foreach (var factory in SDFactory.All())
        {
            FactoryActiveProgress.Add(factory, new Progress(factory.UnlockCon.V, 1));
            ChangeFactoryActiveProgress(factory, 0);
        }
    }

    /// <summary>
    /// Adds to a region's activation; true exactly for the call that completes it. While the region is complete
    /// every call records it and the region after it as unlocked.
    /// </summary>
    internal bool ChangeFactoryActiveProgress(SDFactory factory, double delta)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var progress = FactoryActiveProgress.TryGetValue(factory, out var found)
            ? found
            : throw new InvalidOperationException($"Region '{factory.Key}' has no activation progress");
        return ChangeFactoryActiveProgress(factory, progress, delta);
    }

    /// <summary>As <see cref="ChangeFactoryActiveProgress(SDFactory, double)"/>, for a caller walking the activations.</summary>
    internal bool ChangeFactoryActiveProgress(SDFactory factory, Progress progress, double delta)
    {
        var wasFinished = progress.IsFinished;
        progress.Update(delta);
        if (!progress.IsFinished)
        {
            return false;
        }

        AddUnlockedFactory(factory.Id);
        if (!factory.IsLast && FindFactory(factory.Id + 1) is { } next)
        {
            AddUnlockedFactory(next.Id);
        }

        return !wasFinished;
    }

    /// <summary>The region's automatic production per second, over its auto-collecting buildings of any level.</summary>
    public double GetProductSpeedByFactory(SDFactory f)
    {
        ArgumentNullException.ThrowIfNull(f);
        // Region tabs poll this several times a second: the list is walked itself, without an enumerator object.
        double speed = 0;
        foreach (var building in _buildings)
        {
            if (building.Sd.Factory == f.Key && building.IsAutoCollectEnabled)
            {
                speed += building.ProductionRate();
            }
        }

        return speed;
    }

    /// <summary>What the region's built, auto-collecting buildings yield in <paramref name="time"/> seconds.</summary>
    public double CalcBubbleEnergyGain(SDFactory factory, float time)
    {
        double gain = 0;
        foreach (var building in GetBuildingsByFactory(factory))
        {
            if (building.Level > 0 && building.IsAutoCollectEnabled)
            {
                gain += building.ProductionRate() * time;
            }
        }

        return gain;
    }

    private void AddUnlockedFactory(int id)
    {
        if (!UnlockedFactories.Contains(id))
        {
            UnlockedFactories.Add(id);
        }
    }

    // A scan, not a table lookup: the region after the last one is looked for without a warning.
    private static SDFactory? FindFactory(int id)
    {
        foreach (var factory in SDFactory.All())
        {
            if (factory.Id == id)
            {
                return factory;
            }
        }

        return null;
    }
}
