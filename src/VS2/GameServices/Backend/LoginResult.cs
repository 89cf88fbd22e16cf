namespace VS2.GameServices.Backend;

/// <summary>What the backend returns for a login: the player id and the player data the login asked for.</summary>
public sealed record LoginResult(string PlayFabId, LoginPayload? InfoResultPayload);
