namespace VS2;

/// <summary>One running expedition (a plain object, not an entity).</summary>
public sealed class ExpeditionInfo
{
}
