using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Core;

namespace VS2.Feature.Factory;

/// <summary>Counts every gain of a region's unlock resource toward its activation and announces each region that wakes.</summary>
public sealed class FactorySystem : ZanSystem<Game>, IZanEventHandler<EventResChanged>
{
    private readonly List<string> factoryUnlockCondResK = [];

    // Gains repeat a few keys, as the same string objects: whether the last one wakes a region is kept.
    private string? _lastKey;
    private bool _lastWakes;

    public override void ZanStart()
    {
        base.ZanStart();
        factoryUnlockCondResK.Clear();
        _lastKey = null;
        foreach (var factory in SDFactory.All())
        {
            factoryUnlockCondResK.Add(factory.UnlockCon.K);
        }
    }

    /// <summary>Spending never lowers an activation; regions already active keep counting, silently.</summary>
    public void OnEvent(EventResChanged e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.DeltaAmount < 0 || !Wakes(e.ResId))
        {
            return;
        }

        foreach (var (factory, progress) in Game.FactoryActiveProgress)
        {
            if (factory.UnlockCon.K == e.ResId
                && Game.ChangeFactoryActiveProgress(factory, progress, e.DeltaAmount)
                && Game.IsFactoryActive(factory))
            {
                Game.EmitEvent(new EventFactoryUnlocked(factory.Id));
            }
        }
    }

    private bool Wakes(string key)
    {
        if (!ReferenceEquals(key, _lastKey))
        {
            _lastWakes = factoryUnlockCondResK.Contains(key);
            _lastKey = key;
        }

        return _lastWakes;
    }
}
