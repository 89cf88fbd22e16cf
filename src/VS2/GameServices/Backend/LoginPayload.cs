namespace VS2.GameServices.Backend;

/// <summary>The combined player data that comes back with a login.</summary>
public sealed record LoginPayload(
    IReadOnlyDictionary<string, UserDataRecord>? UserData,
    IReadOnlyDictionary<string, UserDataRecord>? UserReadOnlyData,
    uint UserDataVersion,
    string? PrivateEmail);
