using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The ships: one entity per ship row, keyed by the row's key, in table order.</summary>
public sealed partial class Game
{
    // The pool's ships, kept by AddEntity and RemoveEntity: the queries the tabs poll walk this list, not the pool, so
    // a poll makes no enumerator.
    private readonly List<ShipEntity> _ships = [];

    internal ShipEntity CreateShip(SDShip row) => AddEntity(new ShipEntity(row, Clock));

    /// <summary>One new ship per row, replacing any there were; built at once, so each ship is created once.</summary>
    internal List<ShipEntity> InitShipsBySd()
    {
        RemoveEntitiesOfType<ShipEntity>();
        foreach (var row in SDShip.All())
        {
            CreateShip(row);
        }

        return [.. _ships];
    }

    public ShipEntity? GetShip(string key) => GetEntity<ShipEntity>(key);

    public IEnumerable<ShipEntity> GetShips() => GetEntitiesOfType<ShipEntity>();

    /// <summary>The ships in the order they were added, without walking the pool.</summary>
    internal IReadOnlyList<ShipEntity> Ships => _ships;
}
