using VS2.Feature.Expedition;

namespace VS2.Feature.Context;

/// <summary>The running expeditions, keyed by ship id; a claimed one is removed.</summary>
public sealed partial class Game
{
    public Dictionary<string, ExpeditionInfo> DictExpeditions { get; } = new(StringComparer.Ordinal);
}
