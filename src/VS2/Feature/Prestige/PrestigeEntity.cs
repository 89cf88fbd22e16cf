using ZanKit.Entities;

namespace VS2.Feature.Prestige;

/// <summary>The single prestige entity: its level is the planet level the rest of the game tests against.</summary>
public sealed class PrestigeEntity : ZanEntity
{
    public const string PrestigeId = "_prestige_id_";

    public PrestigeEntity(string id)
        : base(id)
    {
    }

    /// <summary>The planet level, 1 for a new game.</summary>
    public int Level { get; set; } = 1;
}
