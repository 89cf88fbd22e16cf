/*
 * Covers the two sources of free gems: ads, which use up a stock of charges that refills with
 * time, and social accounts, which pay once each. Each test starts a new game, whose stock is full
 * at 12, posts commands and reads the gems held, the events and the recorded statistics. Waiting
 * is done in game time through Run.
 */
using VS2.Feature.Context;
using VS2.Feature.FreeGems;
using VS2.Tests.Support;

namespace VS2.Tests.FreeGems;

public sealed class FreeGemsTests : FeatureFixture
{
    private const double TwoHours = 7200;

    public FreeGemsTests()
    {
        Tables["r"] = StaticDataFixture.Resources("8 hc");
    }

    [Fact]
    public void EveryChargeOfANewGamePaysThenTheStockIsEmpty()
    {
        var game = NewGame();
        var paid = 0;
        game.AddListener<EventFreeGemByAdSuccess>(_ => paid++);

        // One command more than the 12 charges. The last must pay nothing, so the total is 12 * 10
        // = 120 and the event is raised 12 times.
        for (var i = 0; i < 13; i++)
        {
            game.PostCommand(new CommandFreeGemByAd());
        }

        Assert.Equal(120, Held(game, "hc"));
        Assert.Equal(12, paid);
        Assert.Equal(0, game.OwnedFreeAdTimes);
        Assert.Contains("EGet type=Res id=hc delta=10 amount=10 source=FreeGems source_id=ad", Stats.Calls);
    }

    /// <summary>
    /// A charge returns only when its two hours are complete: one second less leaves 11. Charges
    /// return one after another, so two spent need four hours. Three spent and seven hours give
    /// three full intervals, 9 + 3 = 12, with the half interval left over adding nothing.
    /// </summary>
    [Theory]
    [InlineData(1, TwoHours - 1, 11)]
    [InlineData(1, TwoHours, 12)]
    [InlineData(2, TwoHours, 11)]
    [InlineData(2, 2 * TwoHours, 12)]
    [InlineData(3, 7 * 3600, 12)]
    public void SpentChargesComeBackOnePerInterval(int spent, double seconds, int expected)
    {
        var game = NewGame();
        for (var i = 0; i < spent; i++)
        {
            game.PostCommand(new CommandFreeGemByAd());
        }

        Run(game, seconds);

        Assert.Equal(expected, game.OwnedFreeAdTimes);
    }

    /// <summary>
    /// If the timer ran on a full stock, the first charge spent later would come back early. It
    /// must therefore still be at zero after six hours.
    /// </summary>
    [Fact]
    public void AFullStockDoesNotRunTheRefillTimer()
    {
        var game = NewGame();
        Run(game, 3 * TwoHours);

        Assert.Equal(0, game.FreeGemsAdCd!.Value);
    }

    [Theory]
    [InlineData(Game.ESocial.Discord, 30)]
    [InlineData(Game.ESocial.Facebook, 20)]
    [InlineData(Game.ESocial.TapTap, 20)]
    public void EachSocialAccountPaysOnce(Game.ESocial social, double gems)
    {
        var game = NewGame();
        var followed = new List<Game.ESocial>();
        game.AddListener<EventFreeGemBySocialFollowed>(e => followed.Add(e.Param));

        game.PostCommand(new CommandFreeGemBySocialFollow(social));
        // The same account again: no gems, no event and no second entry in the followed list.
        game.PostCommand(new CommandFreeGemBySocialFollow(social));

        Assert.Equal(gems, Held(game, "hc"));
        Assert.Equal([social], followed);
        Assert.Equal([social], game.FreeGemsSocialFollowed);
        Assert.Contains($"EGet type=Res id=hc delta={gems} amount={gems} source=FreeGems source_id={social}", Stats.Calls);
    }

    private Game NewGame() => StartGame();
}
