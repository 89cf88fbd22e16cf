using VS2.DevTools;
using VS2.Tests.Support;

namespace VS2.Tests.DevTools;

/// <summary>The testers' move to another planet goes through its prestige: the planet is laid out as arriving there leaves it.</summary>
public sealed class PrestigeIntoTests : ProgressGame
{
    // From a planet, to a planet: the quest that must be loaded there, one that must be gone, and whether the
    // second region's building (unlocked from planet 2) may be bought.
    [Theory]
    [InlineData(1, 3, "q301", "q101", true)]
    [InlineData(1, 2, "q201", "q101", true)]
    [InlineData(3, 1, "q101", "q301", false)]
    public void ThePlanetsQuestsBuildingsAndUnlocksAreThoseItsPrestigeLaysOut(int from, int to, string loaded, string gone, bool secondRegionUnlocked)
    {
        var game = StartGame();
        var developer = new GameDeveloper(game);
        if (from != 1)
        {
            developer.PrestigeInto(from);
        }

        game.GetBuilding("bd.a.01")!.Level = 7;

        developer.PrestigeInto(to);

        Assert.Equal(to, game.GetPrestige().Level);
        Assert.NotNull(game.GetQuest(loaded));
        Assert.Null(game.GetQuest(gone));
        Assert.Equal(0, game.GetBuilding("bd.a.01")!.Level);
        Assert.Equal(secondRegionUnlocked, game.GetBuilding("bd.b.01")!.Unlocked);
    }
}
