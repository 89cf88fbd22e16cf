/*
 * Checks which planets the picker offers, in what order, and how its resource filter behaves. The
 * constructor puts the player on planet 35, so only planets 1 to 34 can appear. The filter index
 * is static and outlasts a pop-up, which is why it is set before OpenPicker and found again on
 * reopening.
 */
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Expedition;

namespace VS2.Views.Tests.UiViews.GamePlay.Expedition;

/// <summary>The planet picker offers the earlier planets no ship is flying to, filtered by a resource, in the order the tutorial wants.</summary>
public sealed class PlanetPickerTests : ExpeditionFixture
{
    private const int Planet = 35;

    public PlanetPickerTests() => new GameDeveloper(Game).SetPlanetLevel(Planet);

    // Options: all, mat_01 to mat_05, fuel_01. On planet 35, mat_02 is found from planet 17 on, mat_03 from 33.
    [Theory]
    [InlineData(0, "", 40)]
    [InlineData(2, "mat_02", 40)]
    [InlineData(3, "mat_03", 40)]
    [InlineData(1, "mat_01", 34)]
    [InlineData(0, "", 34)]
    public void ThePickerListsTheEarlierPlanetsNoShipIsFlyingToThatYieldTheChosenResource(int option, string key, int tutorialStep)
    {
        Game.CurTutorial = SDTutorial.Get(tutorialStep);
        // Planet 20 is taken by this trip, so it must be missing from each expected list.
        Send(Owned("ship_005"), 20);
        UiExpSelectPlanetPopView.FilterSelectIndex = option;

        var picker = OpenPicker();

        var expected = SDPlanet.All()
            .Where(p => p.Level < Planet && p.Level != 20 && (key.Length == 0 || p.AryLootRes.Any(l => l.R.Key == key)))
            .Select(p => p.Level)
            .ToList();
        // Past step 34 the expected list is turned round, so the last planet comes first; at step
        // 34 it keeps the table's order.
        if (tutorialStep > 34)
        {
            expected.Reverse();
        }

        Assert.Equal(expected, picker.Cells.Select(c => c.Planet!.Level));
        Assert.Equal(option, picker.DdResSelected.Value);
    }

    [Fact]
    public void TheChosenFilterIsKeptWhenThePickerIsOpenedAgain()
    {
        var picker = OpenPicker();
        Tap(picker.DdResSelected);
        Step();
        Tap("Option 3");
        Step();
        Assert.All(picker.Cells, c => Assert.Contains(c.Planet!.AryLootRes, l => l.R.Key == "mat_03"));
        PressBack();
        Step(ClipFrames + 2);

        var again = OpenPicker();

        Assert.Equal(3, again.DdResSelected.Value);
        Assert.Equal(picker.Cells.Count, again.Cells.Count);
        // mat_03 is found from planet 33 on and the player is on 35, which leaves planets 33 and
        // 34.
        Assert.Equal(2, again.Cells.Count);
    }

    [Fact]
    public void APlanetCellShowsItsTripBeforeTheShipsBuffsAndItsLoot()
    {
        var picker = OpenPicker();
        var cell = picker.Cells.Single(c => c.Planet!.Level == 1);
        var planet = cell.Planet!;

        Assert.Equal(planet.Name, cell.TextName.Value);
        // The cell shows the planet's own length, not the one shortened by the ship.
        Assert.Equal(VS2.Common.Utils.FormatCd(planet.ExpeditionDuration), cell.TextDuration.Value);
        Assert.Equal(planet.AryLootRes.Count, cell.RewardList.CellObjects.Count);
    }

    [Fact]
    public void TheStartOfAnyExpeditionClosesThePicker()
    {
        var picker = OpenPicker();

        // The trip starts without a tap in the picker, so the picker has to react to the game
        // itself.
        Send(Owned("ship_002"), 4);
        Step(2);

        Assert.True(picker.IsDestroyed);
    }
}
