/*
 * Checks that a tap on the world root, posted as a command, grants one R1 and then announces the
 * click, and that it does nothing during a prestige.
 */
using System.Numerics;
using VS2.Feature.Inventory;
using VS2.Feature.WorldRoot;
using VS2.Tests.Support;

namespace VS2.Tests.WorldRoot;

public sealed class WorldRootTapTests : BuildingGame
{
    [Fact]
    public void EachTapGrantsOneOfTheFirstRegionsProductThenAnnouncesIt()
    {
        var at = new Vector3(1, 2, 3);

        Game.PostCommand(new CommandClickWorldRoot(at));
        Game.PostCommand(new CommandClickWorldRoot(at));

        Assert.Equal(2, Held("R1"));
        // The first tap fills entries 0 and 1, so these checks fix the order: resource change
        // first, click second.
        Assert.IsType<EventResChanged>(Messages[0]);
        var clicked = Assert.IsType<EventWorldRootClicked>(Messages[1]);
        Assert.Equal((at, "R1", 1.0), (clicked.ClickPos, clicked.AddRes.K, clicked.AddRes.V));
        // Region f2's progress follows the same R1, so two taps read as 2.
        Assert.Equal(2, Game.GetFactoryActiveProgress(VS2.Infos.SDFactory.Get("f2")!)!.Value);
    }

    [Fact]
    public void ATapDuringAPrestigeGrantsNothing()
    {
        Game.InPrestige = true;

        Game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));

        Assert.Equal(0, Held("R1"));
        Assert.Empty(Messages);
    }
}
