namespace VS2.Feature.Expedition;

/// <summary>One running expedition (a plain object, not an entity).</summary>
public sealed class ExpeditionInfo
{
}
