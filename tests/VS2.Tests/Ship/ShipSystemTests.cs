/*
 * Sends unlock and upgrade commands, prestige events and watched ads to a game and checks each
 * ship's ownership, level and cost. Every outcome is also read from _events, which Listen fills
 * from the four success and failure events. Tests that need planet_ship owned start on planet 5,
 * where it is owned from the start; the others use Started. Listeners are attached after the game
 * has started, so nothing raised during the start is recorded.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Feature.Stats;
using VS2.Tests.Support;

namespace VS2.Tests.Ship;

public sealed class ShipSystemTests : FleetFixture
{
    /// <summary>
    /// Outcomes in the order raised, each as a short text with the ship's id. Comparing the whole
    /// list also proves that no further ship event came.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// The price of res_ship is 500 mat_02: holding exactly that leaves 0, while 499 is one short
    /// and stays untouched. The command unlocks iap_ship without any mat_02.
    /// </summary>
    [Theory]
    [InlineData("res_ship", 500, true, 0)]
    [InlineData("res_ship", 499, false, 499)]
    [InlineData("iap_ship", 0, true, 0)]
    public void AnUnlockPaysItsPriceOrFailsWithNothingTaken(string key, double held, bool owned, double left)
    {
        var game = Started();
        game.DepositU(new SNU("mat_02", held));
        var ship = game.GetShip(key)!;

        game.PostCommand(new CommandShipUnlock(ship));

        Assert.Equal(owned, ship.IsOwned);
        Assert.Equal(left, Held(game, "mat_02"));
        Assert.Equal([(owned ? "unlocked " : "unlock failed ") + key], _events);
    }

    /// <summary>
    /// These two are owned through the planet level and through ads. The command neither unlocks
    /// them nor reports a failure, so the event list stays empty.
    /// </summary>
    [Theory]
    [InlineData("planet_ship")]
    [InlineData("ad_ship")]
    public void ShipsThatUnlockByThemselvesIgnoreTheUnlockCommand(string key)
    {
        var game = Started();

        game.PostCommand(new CommandShipUnlock(game.GetShip(key)!));

        Assert.False(game.GetShip(key)!.IsOwned);
        Assert.Empty(_events);
    }

    [Fact]
    public void AnOwnedShipIsNotPaidForTwice()
    {
        var game = Started();
        game.DepositU(new SNU("mat_02", 1000));
        var ship = game.GetShip("res_ship")!;

        // The second command finds the ship owned and reports success again without charging: 1000
        // - 500 leaves 500, not 0.
        game.PostCommand(new CommandShipUnlock(ship));
        game.PostCommand(new CommandShipUnlock(ship));

        Assert.Equal(500, Held(game, "mat_02"));
        Assert.Equal(["unlocked res_ship", "unlocked res_ship"], _events);
    }

    [Fact]
    public void ThePlanetLevelOwnsAShipSilentlyAtStartAndWithAnEventAtThePrestigeThatReachesIt()
    {
        Assert.True(StartOnPlanet(5).GetShip("planet_ship")!.IsOwned);

        var game = StartOnPlanet(4);
        game.IsShipUnlocked = true;
        Listen(game);
        // The level is raised before the event, so that whatever handles the prestige already sees
        // planet 5. Started on planet 4, the ship is not owned until then.
        game.GetPrestige().Level = 5;
        game.EmitEvent(new EventDidPrestige());

        Assert.True(game.GetShip("planet_ship")!.IsOwned);
        Assert.Equal(["unlocked planet_ship"], _events);
    }

    [Fact]
    public void TheThirdWatchedAdOwnsTheAdShip()
    {
        var game = Started();

        // The ship needs three ads, and the single event in the list shows that it was unlocked
        // once.
        for (var ad = 0; ad < 3; ad++)
        {
            game.EmitEvent(new EventWatchAdSuccess());
        }

        Assert.True(game.GetShip("ad_ship")!.IsOwned);
        Assert.Equal(["unlocked ad_ship"], _events);
    }

    [Fact]
    public void AnUpgradePaysTheLevelsCostAndTheTopLevelRefuses()
    {
        var game = StartOnPlanet(5);
        Listen(game);
        // Two upgrades use up exactly 30 mat_01 and take the ship from level 1 to 3. The third
        // command meets the top level and has to fail without changing anything.
        game.DepositU(new SNU("mat_01", 30));
        var ship = game.GetShip("planet_ship")!;
        Assert.True(ship.CouldUpgrade);

        game.PostCommand(new CommandShipUpgrade(ship));
        game.PostCommand(new CommandShipUpgrade(ship));
        game.PostCommand(new CommandShipUpgrade(ship));

        Assert.Equal(3, ship.Level);
        Assert.Equal(0, Held(game, "mat_01"));
        Assert.Equal(["upgraded planet_ship", "upgraded planet_ship", "upgrade failed planet_ship"], _events);
        Assert.Contains("EUpgrade", string.Join(" ", Stats.Calls), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnaffordableOrNotOwnedShipRefusesToUpgrade()
    {
        var game = Started();
        game.DepositU(new SNU("mat_01", 5));
        var ship = game.GetShip("planet_ship")!;

        // Sent twice for two different refusals: first the ship is not owned, then it is owned but
        // 5 mat_01 do not cover the cost. Neither may touch the level or the material.
        game.PostCommand(new CommandShipUpgrade(ship));
        ship.IsOwned = true;
        game.PostCommand(new CommandShipUpgrade(ship));

        Assert.Equal((1, 5.0), (ship.Level, Held(game, "mat_01")));
        Assert.Equal(["upgrade failed planet_ship", "upgrade failed planet_ship"], _events);
    }

    [Fact]
    public void AnAdRatioLevelSetsTheShipsBoostModifierAndAnUpgradeReplacesIt()
    {
        // Replaces the level table before the start, giving res_ship an ad_ratio of 0.5 at level 1
        // and 0.75 at level 2, with an upgrade price of 1 mat_01. The other ships get one plain
        // level each.
        ShipLevels("1|res_ship|1|-:ad_ratio:0.5|mat_01:1|", "2|res_ship|2|-:ad_ratio:0.75||", "3|planet_ship|1|||", "4|ad_ship|1|||", "5|iap_ship|1|||");
        var game = Started();
        Assert.Equal(2.5, game.AdBoostValue.ModifiedValue);
        game.DepositU(new SNU("mat_02", 500));
        game.DepositU(new SNU("mat_01", 1));
        var ship = game.GetShip("res_ship")!;
        game.PostCommand(new CommandShipUnlock(ship));

        game.PostCommand(new CommandShipUpgrade(ship));

        // The boost rises from 2.5 to 2.75, which is just the step from 0.5 to 0.75. Had the new
        // modifier been added beside the old one, the list would hold two.
        Assert.Equal(2.75, game.AdBoostValue.ModifiedValue);
        Assert.Single(game.AdBoostValue.Modifiers);
    }

    [Fact]
    public void OnlyMaterialChangesRefreshTheUpgradeableFlags()
    {
        var game = StartOnPlanet(5);
        var ship = game.GetShip("planet_ship")!;
        Assert.False(ship.CouldUpgrade);

        // Science leaves the flag down. Ten mat_01 raise it during the deposit itself, with no
        // tick in between.
        game.DepositU(new SNU("sci", 10));
        Assert.False(ship.CouldUpgrade);
        game.DepositU(new SNU("mat_01", 10));
        Assert.True(ship.CouldUpgrade);
    }

    [Fact]
    public void OwnedShipsSurviveASaveWithLevelOwnedTimeAndNewFlag()
    {
        var game = StartOnPlanet(5);
        game.DepositU(new SNU("mat_01", 10));
        var ship = game.GetShip("planet_ship")!;
        game.PostCommand(new CommandShipUpgrade(ship));
        game.PostCommand(new CommandShipUnmarkNew(ship));

        // Loads the dump into a second game on the same clock, which must be started before its
        // ships are read. The upgrade and the cleared new mark make the saved values differ from
        // those of a fresh ship, so defaults could not pass.
        var loaded = new Game(game.DumpArchive(), Clock);
        loaded.ZanStart();

        var restored = loaded.GetShip("planet_ship")!;
        Assert.Equal((2, true, false, ship.OwnedTime), (restored.Level, restored.IsOwned, restored.IsNew, restored.OwnedTime));
        Assert.False(loaded.GetShip("res_ship")!.IsOwned);
    }

    private Game Started()
    {
        var game = StartGame();
        Listen(game);
        return game;
    }

    /// <summary>
    /// Kept apart from Started so that tests beginning with StartOnPlanet can attach the same
    /// listeners.
    /// </summary>
    private void Listen(Game game)
    {
        game.AddListener<EventShipUnlockSuccess>(e => _events.Add("unlocked " + e.Param.Id));
        game.AddListener<EventShipUnlockFail>(e => _events.Add("unlock failed " + e.Param.Id));
        game.AddListener<EventShipUpgradeSuccess>(e => _events.Add("upgraded " + e.Param.Id));
        game.AddListener<EventShipUpgradeFail>(e => _events.Add("upgrade failed " + e.Param.Id));
    }
}
