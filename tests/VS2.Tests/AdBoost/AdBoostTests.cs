/*
 * Checks the ad boost from the posted watch-ad command to the buff on a building. Each command
 * adds 3600 seconds to AdBoostLeftTime up to six hours, and the buff stays on the building until
 * that time runs out. The tests move time with Run and ZanUpdate and read the multiplier through
 * Boost, where null means that no buff is applied.
 */
using VS2.Feature.AdBoost;
using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.AdBoost;

public sealed class AdBoostTests : FleetFixture
{
    [Fact]
    public void EachAdAddsAnHourOfDoubledProductionOnEveryBuilding()
    {
        var game = StartGame();
        Assert.Null(Boost(game));

        game.PostCommand(new CommandAdBoostWatchAdSuccess());
        Assert.Equal((3600f, 2.0), (game.AdBoostLeftTime, Boost(game)));

        game.PostCommand(new CommandAdBoostWatchAdSuccess());
        Assert.Equal(7200f, game.AdBoostLeftTime);
    }

    /// <summary>
    /// With a limit of six hours, 5.5 + 1 = 6.5 does not fit and counts as full, while 5 + 1 = 6
    /// fits exactly and does not.
    /// </summary>
    [Theory]
    [InlineData(5.5, true)]
    [InlineData(5, false)]
    [InlineData(4, false)]
    public void TheBoostIsFullWhenOneMoreHourWouldNotFit(double hoursLeft, bool full)
    {
        var game = StartGame();
        game.AddAdBoostTime(hoursLeft * 3600);

        Assert.Equal(full, game.IsAdBoostFull());
    }

    [Fact]
    public void AnAdNearTheMaximumStillGrantsButCapsTheTimeLeft()
    {
        var game = StartGame();
        game.AddAdBoostTime(5.5 * 3600);

        game.PostCommand(new CommandAdBoostWatchAdSuccess());

        Assert.Equal(6 * 3600f, game.AdBoostLeftTime);
    }

    [Fact]
    public void TheBuffGoesInTheTickTheTimeRunsOut()
    {
        var game = StartGame();
        game.PostCommand(new CommandAdBoostWatchAdSuccess());

        // 3599 of the 3600 seconds pass, so the buff must still be there; the last second must
        // remove it within the same update.
        Run(game, 3599);
        Assert.NotNull(Boost(game));
        game.ZanUpdate(1);

        Assert.True(game.IsAdBoostFinished);
        Assert.Null(Boost(game));
    }

    [Fact]
    public void TheAppliedBuffFollowsTheMultiplierAShipUpgradeShows()
    {
        // The ad_ratio is added to the base of 2: level 1 gives 2 + 0.5 = 2.5, level 2 gives 2 +
        // 0.75 = 2.75.
        ShipLevels("1|res_ship|1|-:ad_ratio:0.5|mat_01:1|", "2|res_ship|2|-:ad_ratio:0.75||", "3|planet_ship|1|||", "4|ad_ship|1|||", "5|iap_ship|1|||");
        var game = StartGame();
        game.PostCommand(new CommandAdBoostWatchAdSuccess());
        Assert.Equal(("×2.5", 2.5), (game.StrAdBoostValue, Boost(game)));
        var ship = game.GetShip("res_ship")!;
        game.DepositU(new SNU("mat_02", 500));
        game.DepositU(new SNU("mat_01", 1));
        game.PostCommand(new CommandShipUnlock(ship));

        game.PostCommand(new CommandShipUpgrade(ship));
        game.ZanUpdate(0.05f);

        Assert.Equal(2.75, Boost(game));
    }

    [Fact]
    public void AMultiplierFromTheConstantsTableIsTakenByTheFirstGame()
    {
        Tables["globals"] = Tsv.Lines("key|value", "key|string", "AD_BOOST_VALUE|3");
        try
        {
            var game = StartGame();

            Assert.Equal("×3", game.StrAdBoostValue);
        }
        finally
        {
            // Global is static and outlives the game, so without this reload later tests would see
            // a multiplier of 3.
            Global.LoadContent(Tsv.Lines("key|value", "key|string", "AD_BOOST_VALUE|2"));
        }
    }

    /// <summary>
    /// Looks at the first building only, and gives null when the buff is absent.
    /// </summary>
    private static double? Boost(Game game) => game.GetBuildings()[0].GetComponent<CompBuffReceiver>()!.GetBuff(Game.AdBoostBuffId)?.Value;
}
