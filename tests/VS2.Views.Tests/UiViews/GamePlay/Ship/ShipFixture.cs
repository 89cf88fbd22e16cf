using Engine.Scene;
using VS2.DevTools;
using VS2.Feature.Expedition;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Ship;

namespace VS2.Views.Tests.UiViews.GamePlay.Ship;

/// <summary>
/// A game on the planet where the hangar opens (the first ship has joined), the hangar panel on the screen, and
/// ways to put ships in a state: owned, levelled, away on an expedition or back from one.
/// </summary>
public abstract class ShipFixture : PopupFixture
{
    public const string First = "ship_001";

    protected ShipFixture()
    {
        new GameDeveloper(Game).SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        Game.EmitEvent(new EventDidPrestige());
    }

    protected UiShipPanelView Panel { get; private set; } = null!;

    protected UiShipPanelView ShowPanel()
    {
        Panel = Create<UiShipPanelView>();
        Panel.SetupView(Game);
        Step(2);
        return Panel;
    }

    protected ShipEntity Ship(string key) => Game.GetShip(key)!;

    protected UiShipListCellView Cell(string key)
    {
        foreach (var cell in Panel.Cells)
        {
            if (cell.Ship!.Id == key)
            {
                return cell;
            }
        }

        throw new InvalidOperationException($"The hangar has no cell of {key}");
    }

    /// <summary>The ship joins the fleet at <paramref name="level"/>, as an unlock and upgrades would leave it.</summary>
    protected ShipEntity Owned(string key, int level = 1)
    {
        var ship = Ship(key);
        ship.IsOwned = true;
        ship.Level = level;
        return ship;
    }

    protected void Hold(string key, double amount) => new GameDeveloper(Game).SetAmount(key, amount);

    /// <summary>Holds exactly what the ship's next level costs.</summary>
    protected void HoldUpgradeCost(ShipEntity ship)
    {
        var developer = new GameDeveloper(Game);
        foreach (var cost in ship.UpgradeCosts)
        {
            developer.Deposit(new SNU(cost.K, cost.V - Game.GetOrCreateItem(cost.K).V));
        }
    }

    /// <summary>Sends the ship to the planet of <paramref name="planetLevel"/>; returns its expedition, under way.</summary>
    protected ExpeditionInfo Send(ShipEntity ship, int planetLevel = 1)
    {
        var expedition = new ExpeditionInfo(ship, SDPlanet.GetByLevel(planetLevel), null, Game.Clock);
        Game.PostCommand(new CommandExpStart(expedition));
        return expedition;
    }

    /// <summary>Runs the expedition's timer out; it completes at the next tick.</summary>
    protected void Finish(ExpeditionInfo expedition)
    {
        expedition.ExpProgress.Value = expedition.ExpProgress.TotalValue;
        Step(3);
    }

    protected static SceneObject Control(Engine.Scene.Component view, string name) =>
        view.SceneObject.FindChild(name) ?? throw new InvalidOperationException($"'{view.Name}' has no '{name}'");
}
