using VS2.Feature.Components;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Prestige;

/// <summary>
/// The single prestige entity: its level is the planet level the rest of the game tests against, and its progress
/// counts the quests claimed on the current planet against the number of quests it has.
/// </summary>
public sealed class PrestigeEntity : ZanEntity
{
    public const string PrestigeId = "_prestige_id_";

    private int _level;

    public PrestigeEntity(string id, long prestigeTime)
        : base(id)
    {
        Level = 1;
        PrestigeTime = prestigeTime;
    }

    /// <summary>The planet level, 1 for a new game; setting it also sets the current planet.</summary>
    public int Level
    {
        get => _level;
        internal set
        {
            _level = value;
            CurPlanet = SDPlanet.GetByLevel(value);
        }
    }

    public SDPlanet CurPlanet { get; private set; } = null!;

    /// <summary>When the current planet was created, milliseconds since 1970 UTC.</summary>
    public long PrestigeTime { get; internal set; }

    public Progress Progress { get; } = new(1, 1);

    public bool IsProgressFinished => Progress.Value >= Progress.TotalValue;

    /// <summary>Every quest of a planet that has quests is claimed.</summary>
    public bool CanPrestige => (int)Progress.TotalValue > 0 && IsProgressFinished;

    public int ProgressValue
    {
        get => (int)Progress.Value;
        internal set => Progress.Value = value;
    }

    public int ProgressTotalValue
    {
        get => (int)Progress.TotalValue;
        internal set => Progress.TotalValue = value;
    }

    internal void ProgressReset() => Progress.Value = 0;
}
