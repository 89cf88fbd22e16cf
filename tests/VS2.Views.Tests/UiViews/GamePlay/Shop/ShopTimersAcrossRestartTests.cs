using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>The free crates and the starter pack's time as a player finds them after the game was closed, and after the clock was set back.</summary>
public sealed class ShopTimersAcrossRestartTests : ViewFixture
{
    private static readonly DateTime Closed = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(9, 2, 9)]
    [InlineData(2, 0, 2)]
    [InlineData(-9, 0, 0)]
    public void FreeCratesAndTheStarterPacksTimeFollowTheTimeAwayButNotAClockSetBack(double hoursLater, int cratesWaiting, double packHoursUsed)
    {
        var archive = ClosedGame();

        var game = new Game(archive, new SetClock(Closed.AddHours(hoursLater)));
        game.ZanStart();
        var page = Create<UiShopListBoxView>();
        page.SetupView(game);
        Step(6);

        Assert.Equal(cratesWaiting, game.ShopBoxFreeTimes);
        Assert.Equal(Localization.GetLocalizedText(cratesWaiting > 0 ? "TEXT_CLAIM" : "TEXT_PREPARING"), page.FreeBoxBanner.TextStatus.Value);
        Assert.Equal(packHoursUsed * 3600, game.BeginPackLeftTime.Value, 1);
        Assert.True(game.CouldBuyBeginPack);
    }

    // A game on the shop's planet whose free crates were all just taken, closed at noon.
    private static ZanKit.Services.Archive.IGameArchive ClosedGame()
    {
        var game = new Game(null, new SetClock(Closed));
        game.ZanStart();
        new VS2.DevTools.GameDeveloper(game).SetPlanetLevel(Global.SHOP_UNLOCK_LEVEL);
        new VS2.DevTools.GameDeveloper(game).OpenShop();
        game.ShopBoxFreeTimes = 0;
        game.ShopBoxFreeProgress!.Reset();
        return game.DumpArchive();
    }

    private sealed class SetClock(DateTime utc) : IClock
    {
        public DateTime UtcNow => utc;

        public DateTime LocalNow => utc.ToLocalTime();
    }
}
