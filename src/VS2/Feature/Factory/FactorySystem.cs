using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.Factory;

/// <summary>Counts every gain of a region's unlock resource toward its activation and announces each region that wakes.</summary>
public sealed class FactorySystem : ZanSystem<Game>, IZanEventHandler<EventResChanged>
{
    // Every automatic collection deposits, so a gain walks only the regions its resource wakes (by table index).
    private readonly Dictionary<string, int[]> _regionsWokenBy = new(StringComparer.Ordinal);
    private readonly ResourceKeyCache<int[]> _regionsByKeyObject = new();
    private List<SDFactory> _regions = [];

    // The activations of regions found complete with themselves and their successor recorded as unlocked, for the
    // game's current set of activations. Unlocked regions are never dropped, so while such a region stays complete
    // a gain only adds to its count.
    private Progress?[] _recorded = [];
    private int _recordedGeneration;

    public override void ZanStart()
    {
        base.ZanStart();
        _regionsWokenBy.Clear();
        _regionsByKeyObject.Clear();
        _regions = SDFactory.All();
        _recorded = new Progress?[_regions.Count];
        _recordedGeneration = Game.FactoryActivationsGeneration;
        for (var i = 0; i < _regions.Count; i++)
        {
            var key = _regions[i].UnlockCon.K;
            _regionsWokenBy[key] = _regionsWokenBy.TryGetValue(key, out var woken) ? [.. woken, i] : [i];
        }
    }

    /// <summary>Spending never lowers an activation; regions already active keep counting, silently.</summary>
    public void OnEvent(EventResChanged e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.DeltaAmount < 0)
        {
            return;
        }

        if (_recordedGeneration != Game.FactoryActivationsGeneration)
        {
            Array.Clear(_recorded);
            _recordedGeneration = Game.FactoryActivationsGeneration;
        }

        var woken = RegionsWokenBy(e.ResId);
        for (var i = 0; i < woken.Length; i++)
        {
            var index = woken[i];
            if (_recorded[index] is { IsFinished: true } recorded)
            {
                recorded.Update(e.DeltaAmount);
                continue;
            }

            var factory = _regions[index];
            if (ActivationOf(index, factory) is not { } progress)
            {
                continue;
            }

            var completed = Game.ChangeFactoryActiveProgress(factory, progress, e.DeltaAmount);
            _recorded[index] = progress.IsFinished ? progress : null;
            if (completed && Game.IsFactoryActive(factory))
            {
                Game.EmitEvent(new EventFactoryUnlocked(factory.Id));
            }
        }
    }

    private int[] RegionsWokenBy(string key)
    {
        if (!_regionsByKeyObject.TryGet(key, out var woken))
        {
            woken = _regionsWokenBy.GetValueOrDefault(key, []);
            _regionsByKeyObject.Add(key, woken);
        }

        return woken;
    }

    // The activations are kept in table order, so the region's own index finds its entry without hashing.
    private Progress? ActivationOf(int index, SDFactory factory)
    {
        var activations = Game.FactoryActiveProgress;
        if (index < activations.Count && activations.GetAt(index) is var (key, progress) && ReferenceEquals(key, factory))
        {
            return progress;
        }

        return activations.TryGetValue(factory, out var found) ? found : null;
    }
}
