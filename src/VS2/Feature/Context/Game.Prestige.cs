using System.Runtime.CompilerServices;
using VS2.Common;
using VS2.Feature.Prestige;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The prestige entity, whose level is the planet level.</summary>
public sealed partial class Game
{
    private PrestigeEntity? _prestige;

    internal PrestigeEntity CreatePrestige() =>
        AddEntity(new PrestigeEntity(PrestigeEntity.PrestigeId, Clock.UtcNow.GetTimestamp()));

    /// <summary>A new game's prestige entity: level 1, no quest claimed. The save reader overlays the saved values.</summary>
    internal void InitPrestige()
    {
        if (_prestige is not null)
        {
            RemoveEntity(_prestige);
        }

        _prestige = CreatePrestige();
        _prestige.ProgressTotalValue = SDQuest.GetQuestsByLevel(_prestige.Level).Count;
        _prestige.ProgressValue = 0;
    }

    // On the autosave's tick path, so compiled once, fully (see AutosaveTickCode).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PrestigeEntity GetPrestige() =>
        _prestige ?? throw new InvalidOperationException("The game has no prestige entity yet: call InitPrestige first");

    /// <summary>Milliseconds since the current planet was created.</summary>
    public long GetTimeInPrestige() => Clock.UtcNow.GetTimestamp() - GetPrestige().PrestigeTime;
}
