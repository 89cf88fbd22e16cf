namespace VS2.GameServices;

/// <summary>One entry of the backend's user data: its value is JSON text.</summary>
public sealed class UserDataRecord
{
    public string? Value { get; set; }

    public DateTime LastUpdated { get; set; }
}
