using VS2.Feature.Expedition;
using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Tests.Support;

/// <summary>A ship or expedition over rows that are not in any table, for tests that only need one to exist.</summary>
public static class FleetStubs
{
    private static readonly FixedClock Clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local));

    public static ShipEntity Ship(string key) => new(new SDShip { Key = key }, Clock);

    public static ExpeditionInfo Expedition(ShipEntity ship) => new(ship, new SDPlanet(), "stub", Clock);
}
