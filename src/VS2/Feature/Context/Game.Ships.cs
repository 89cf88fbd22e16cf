using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The ships: one entity per ship row, keyed by the row's key.</summary>
public sealed partial class Game
{
    /// <summary>One new ship per row, replacing any there were; built at once, like the cards.</summary>
    public List<ShipEntity> InitShipsBySd()
    {
        RemoveEntitiesOfType<ShipEntity>();
        var ships = new List<ShipEntity>();
        foreach (var row in SDShip.All())
        {
            ships.Add(AddEntity(new ShipEntity(row.Key)));
        }

        return ships;
    }

    public ShipEntity? GetShip(string key) => GetEntity<ShipEntity>(key);
}
