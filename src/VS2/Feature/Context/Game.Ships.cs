using VS2.Feature.Ship;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The ships, one per ship row, in table order.</summary>
public sealed partial class Game
{
    public ShipEntity CreateShip(SDShip row) => AddEntity(new ShipEntity(row, Clock));

    /// <summary>Creates every ship; a fresh list each call, so walking it once creates each ship once.</summary>
    public List<ShipEntity> InitShipsBySd()
    {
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
