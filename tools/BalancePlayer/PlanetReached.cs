namespace BalancePlayer;

/// <summary>The moment the player stood on a planet: hours of active play and hours since the game began.</summary>
public sealed record PlanetReached(int Planet, double ActiveHours, double TotalHours);
