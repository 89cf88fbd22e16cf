/*
 * Checks how Game's inventory calls change holdings and announce the change. xUnit builds a new
 * instance, and so a new Game, for each test; the constructor's listener copies every
 * EventResChanged into _events. Hold prepares starting amounts by writing straight to the stored
 * item, which raises no event, so whatever _events contains afterwards came from the call under
 * test.
 */
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Tests.Support;

namespace VS2.Tests.Inventory;

public sealed class GameInventoryTests : IsolatedServices
{
    private readonly Game _game = new(null);
    private readonly List<(string Key, double Delta, double Current)> _events = [];

    public GameInventoryTests()
    {
        _game.AddListener<EventResChanged>(e => _events.Add((e.ResId, e.DeltaAmount, e.CurrentAmount)));
    }

    [Fact]
    public void DepositAnnouncesEachItemWithTheHoldingAfterTheWholeList()
    {
        Hold("R1", 10);

        // Both entries report 18, which is 10 + 5 + 3, so the whole list must be added before the
        // first event goes out.
        _game.Deposit([new SNU("R1", 5), new SNU("R1", 3)]);

        Assert.Equal([("R1", 5.0, 18.0), ("R1", 3.0, 18.0)], _events);
    }

    [Fact]
    public void DepositNeverStoresTheCallersObject()
    {
        var gain = new SNU("hc", 4);

        _game.DepositU(gain);
        gain.V = 100;

        Assert.Equal(4, _game.GetOrCreateItem("hc").V);
        Assert.Equal([("hc", 4.0, 4.0)], _events);
    }

    [Theory]
    [InlineData(6, false, 6)]
    [InlineData(10, true, 0)]
    public void ACostNamingOneKeyTwiceNeedsTheSumOfItsAmounts(double held, bool paid, double left)
    {
        Hold("sci", held);
        Hold("hc", 1);
        // The two sci entries add up to 10. Holding 6 covers either 5 alone but not the sum, so
        // the cost is refused and the 6 stays.
        List<SNU> cost = [new SNU("sci", 5), new SNU("hc", 1), new SNU("sci", 5)];

        Assert.Equal(paid, _game.HasEnough(cost));
        Assert.Equal(paid, _game.TryConsume(cost));

        Assert.Equal(left, _game.GetOrCreateItem("sci").V);
    }

    [Fact]
    public void RefusedSpendChangesAndAnnouncesNothing()
    {
        Hold("hc", 3);

        // The hc part is affordable and the sci part is not, so nothing may be taken until all
        // keys have been checked.
        Assert.False(_game.TryConsume([new SNU("hc", 2), new SNU("sci", 1)]));
        Assert.False(_game.TryConsume("hc", 4));

        Assert.Equal(3, _game.GetOrCreateItem("hc").V);
        Assert.Empty(_events);
    }

    [Fact]
    public void EmptyCostListIsAffordableAndSilent()
    {
        Assert.True(_game.HasEnough([]));
        Assert.True(_game.TryConsume([]));
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -30)]
    public void ConsumeReportsTheFullSpendAndClampsUnlessOverloaded(bool overload, double left)
    {
        Hold("hc", 20);

        // The event carries the requested -50 although only 20 are held. With overload the holding
        // drops to 20 - 50 = -30 instead of stopping at 0.
        _game.Consume("hc", 50, overload);

        Assert.Equal(left, _game.GetOrCreateItem("hc").V);
        Assert.Equal([("hc", -50.0, left)], _events);
    }

    [Fact]
    public void CheckingAnUnseenKeyCreatesItAtZero()
    {
        Assert.False(_game.HasEnough("mat_03", 1));

        Assert.Contains(_game.GetInventoryItems(), item => item is { K: "mat_03", V: 0 });
    }

    [Fact]
    public void ReportedAmountsAreCopiedBeforeListenersRun()
    {
        var price = new CompUpgradable { CostInc = 2f, CostBase = [new SNU("R1", 10)] };
        var cost = price.ComputePrice(1, true);
        Hold("R1", 100);
        // Recomputes the price while the spend is being announced. The recorded event must still
        // show the 10 that was charged, leaving 100 - 10 = 90.
        _game.AddListener<EventResChanged>(_ => price.ComputePrice(3, true));

        _game.TryConsume(cost);

        Assert.Equal([("R1", -10.0, 90.0)], _events);
    }

    [Fact]
    public void InitInventorySetsTheStartingHoldingsAndKeepsOthers()
    {
        Hold("hc", 7);
        Hold("sci", 99);

        _game.InitInventory();

        Assert.Equal(0, _game.GetOrCreateItem("sci").V);
        Assert.Equal(0, _game.GetOrCreateItem("R1").V);
        Assert.Equal(7, _game.GetOrCreateItem("hc").V);
        Assert.Empty(_events);
    }

    private void Hold(string key, double amount) => _game.compInventory.GetOrCreateItem(key).V = amount;
}
