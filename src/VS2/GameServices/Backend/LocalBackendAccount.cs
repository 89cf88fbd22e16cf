namespace VS2.GameServices.Backend;

/// <summary>One player as the local backend keeps it. The password is kept only as a salted hash.</summary>
internal sealed class LocalBackendAccount
{
    public string PlayerId { get; set; } = "";

    public List<string> DeviceIds { get; set; } = [];

    public string? Email { get; set; }

    public string? UserName { get; set; }

    public string? PasswordHash { get; set; }

    public string? PasswordSalt { get; set; }

    public uint DataVersion { get; set; }

    public Dictionary<string, UserDataRecord> UserData { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Statistics { get; set; } = new(StringComparer.Ordinal);
}
