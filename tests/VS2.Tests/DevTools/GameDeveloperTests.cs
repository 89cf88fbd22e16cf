/*
 * Sets a holding to a known amount, applies one shortcut and compares the new amount together with
 * the number of EventResChanged seen. The listener is added after the amount is set, so only the
 * shortcut can raise the count.
 */
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Tests.Support;

namespace VS2.Tests.DevTools;

/// <summary>The testers' tenfold shortcuts on a holding: what they make of it and which of them is announced.</summary>
public sealed class GameDeveloperTests : FeatureFixture
{
    /// <summary>
    /// The result is at least ten: 0.3 ends at 10, not 3, and an empty holding also gets 10.
    /// </summary>
    [Theory]
    [InlineData(0.3, 10.0, true)]
    [InlineData(0.0, 10.0, true)]
    [InlineData(5.0, 50.0, true)]
    public void RaisingMakesTheHoldingTenTimesAsLargeAndAnnouncesIt(double before, double after, bool announced)
    {
        var game = StartGame();
        game.GetOrCreateItem("sci").V = before;
        var events = 0;
        game.AddListener<EventResChanged>(_ => events++);

        new GameDeveloper(game).RaiseTenfold("sci");

        Assert.Equal((after, announced), (Held(game, "sci"), events > 0));
    }

    /// <summary>
    /// 5 would become 0.5 and is held at 1, 100 becomes 10, and 1 stays.
    /// </summary>
    [Theory]
    [InlineData(5.0, 1.0)]
    [InlineData(100.0, 10.0)]
    [InlineData(1.0, 1.0)]
    public void LoweringMakesItATenthButNotBelowOneWithoutAnAnnouncement(double before, double after)
    {
        var game = StartGame();
        game.GetOrCreateItem("sci").V = before;
        var events = 0;
        game.AddListener<EventResChanged>(_ => events++);

        new GameDeveloper(game).LowerTenfold("sci");

        Assert.Equal((after, 0), (Held(game, "sci"), events));
    }
}
