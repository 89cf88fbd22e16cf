using Engine.Scene;
using VS2.Feature.Building;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Building;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>The view fixture with a region's building list on the screen and ways to put its buildings in a state.</summary>
public abstract class BuildingListFixture : ViewFixture
{
    protected UiBuildingListView List { get; private set; } = null!;

    /// <summary>The list of the region <paramref name="factoryKey"/>, set up and drawn.</summary>
    protected UiBuildingListView ShowList(string factoryKey = "f1")
    {
        List = Create<UiBuildingListView>();
        List.SetupView(Game, SDFactory.Get(factoryKey)!);
        Step(2);
        return List;
    }

    protected BuildingEntity Building(string key) => Game.GetBuilding(key)!;

    protected UiBuildingListCellView Cell(string key)
    {
        foreach (var cell in List.Cells)
        {
            if (cell.Info!.Id == key)
            {
                return cell;
            }
        }

        throw new InvalidOperationException($"The list has no cell of {key}");
    }

    /// <summary>The cell's control named <paramref name="name"/>, shown or not.</summary>
    protected SceneObject Control(string key, string name) =>
        Cell(key).SceneObject.FindChild(name) ?? throw new InvalidOperationException($"The cell of {key} has no '{name}'");

    /// <summary>Builds the building to <paramref name="level"/> at once, as bought levels would.</summary>
    protected void Built(string key, int level) => Building(key).Level = level;

    /// <summary>The price of the next <paramref name="levels"/> levels of the building.</summary>
    protected double Price(string key, int levels) => Building(key).GetUpgradePrice(levels, true)[0].V;
}
