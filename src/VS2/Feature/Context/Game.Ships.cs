using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The ships: one entity per ship row, keyed by the row's key, in table order.</summary>
public sealed partial class Game
{
    internal ShipEntity CreateShip(SDShip row) => AddEntity(new ShipEntity(row, Clock));

    /// <summary>One new ship per row, replacing any there were; built at once, so each ship is created once.</summary>
    internal List<ShipEntity> InitShipsBySd()
    {
        RemoveEntitiesOfType<ShipEntity>();
        var ships = new List<ShipEntity>();
        foreach (var row in SDShip.All())
        {
            ships.Add(CreateShip(row));
        }

        return ships;
    }

    public ShipEntity? GetShip(string key) => GetEntity<ShipEntity>(key);

    public IEnumerable<ShipEntity> GetShips() => GetEntitiesOfType<ShipEntity>();
}
