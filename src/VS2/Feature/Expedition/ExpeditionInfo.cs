namespace VS2.Feature.Expedition;

/// <summary>One running expedition (a plain object, not an entity).</summary>
public sealed class ExpeditionInfo
{
    /// <summary>The expedition has come back and its rewards wait to be claimed.</summary>
    public bool CanClaim { get; set; }
}
