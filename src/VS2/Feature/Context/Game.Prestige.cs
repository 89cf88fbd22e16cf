using VS2.Feature.Prestige;

namespace VS2.Feature.Context;

/// <summary>The prestige entity, whose level is the planet level.</summary>
public sealed partial class Game
{
    private PrestigeEntity? _prestige;

    public PrestigeEntity CreatePrestige() => AddEntity(new PrestigeEntity(PrestigeEntity.PrestigeId));

    /// <summary>A new game's prestige entity; the save reader overlays the saved values on it.</summary>
    public void InitPrestige() => _prestige = CreatePrestige();

    public PrestigeEntity GetPrestige() =>
        _prestige ?? throw new InvalidOperationException("The game has no prestige entity yet: call InitPrestige first");
}
