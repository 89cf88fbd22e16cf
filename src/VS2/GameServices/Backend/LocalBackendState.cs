namespace VS2.GameServices.Backend;

/// <summary>Everything the local backend keeps, as stored in its file.</summary>
internal sealed class LocalBackendState
{
    public List<LocalBackendAccount> Accounts { get; set; } = [];
}
