using VS2.Feature.Expedition;

namespace VS2.Feature.Context;

/// <summary>Expeditions: running or returned, not yet claimed, by ship id.</summary>
public sealed partial class Game
{
    public Dictionary<string, ExpeditionInfo> DictExpeditions { get; } = new(StringComparer.Ordinal);
}
