/*
 * Posts the invite commands to a started game and checks the answers, which are there as soon as
 * PostCommand returns, either in InviteInfo or in an event. Card rewards are seen through the
 * CommandCardGainNew that the share code posts, which a listener added by Started writes to
 * _cardGains. Claiming depends on the invite info having been fetched first.
 */
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Share;
using VS2.Tests.Support;

namespace VS2.Tests.Share;

/// <summary>The invite placeholder: fixed values, answered locally.</summary>
public sealed class ShareSystemTests : FeatureFixture
{
    /// <summary>
    /// One "key:amount" entry for each card gain command, in the order posted.
    /// </summary>
    private readonly List<string> _cardGains = [];

    public ShareSystemTests()
    {
        // Makes card.pilot the one card in the table, which is why a reward key such as hc counts
        // as no card. It has to be set before the game starts.
        Tables["cards"] = StaticDataFixture.Cards("1\tcard.pilot\t");
    }

    [Fact]
    public void TheRecordStartsEmptyAndFillsWithTheFixedValues()
    {
        var game = Started();
        Assert.False(game.CanClaimShareReward());

        game.PostCommand(new CommandGetInviteInfo());

        var info = game.InviteInfo!;
        // The validity period is in seconds: 3 days of 86,400 make 259,200, which agrees with the
        // expiration checked next.
        Assert.Equal(("self-code", 5, 5, 259_200L), (info.SelfInviteCode, info.TotalInviteNum, info.NewInviteNum, info.ValidityPeriod));
        Assert.Equal(new DateTimeOffset(Clock.UtcNow).AddDays(3).ToUnixTimeSeconds(), info.Expiration);
        Assert.True(game.CanClaimShareReward());
    }

    [Fact]
    public void ClaimingPaysEveryNewInvitationInCopiesOfTheRewardCard()
    {
        var game = Started();
        // Brings in the 5 new invitations that the claim pays for, one copy of the card each. The
        // claim also moves the total from 5 to 10.
        game.PostCommand(new CommandGetInviteInfo());
        IReadOnlyList<string>? claimed = null;
        game.AddListener<EventInviteAwardClaimed>(e => claimed = e.Param.Select(r => r.ToString()).ToList());

        game.PostCommand(new CommandClaimInviteAward("card.pilot"));

        Assert.Equal(["card.pilot:5"], _cardGains);
        Assert.Equal(["card.pilot:5"], claimed);
        Assert.Equal(10, game.InviteInfo!.TotalInviteNum);
    }

    [Fact]
    public void AcceptingGrantsOneCopyAndRecordsNoCode()
    {
        var game = Started();
        EventAcceptInviteResult? result = null;
        game.AddListener<EventAcceptInviteResult>(e => result = e);

        // Success here means the card was granted. The code passed in is not echoed in the result,
        // and HaveAcceptInvite stays false.
        game.PostCommand(new CommandAcceptInvite("friend-code", "card.pilot"));

        Assert.True(result!.Success);
        Assert.Equal("", result.InviteCode);
        Assert.Equal(["card.pilot:1"], _cardGains);
        Assert.False(game.HaveAcceptInvite);
    }

    [Fact]
    public void ARewardKeyThatIsNoCardGrantsNothing()
    {
        var game = Started();
        EventAcceptInviteResult? result = null;
        game.AddListener<EventAcceptInviteResult>(e => result = e);

        // The refusal still raises the result event, with Success false and an empty reward list,
        // so a listener gets an answer either way.
        game.PostCommand(new CommandAcceptInvite("friend-code", "hc"));

        Assert.False(result!.Success);
        Assert.Empty(result.Rewards);
        Assert.Empty(_cardGains);
    }

    [Fact]
    public void AGeneratedCodeIsEmpty()
    {
        var game = Started();
        string? code = null;
        game.AddListener<EventInviteCodeGenerated>(e => code = e.Param);

        game.PostCommand(new CommandGenerateInviteCode());

        Assert.Equal("", code);
    }

    private Game Started()
    {
        var game = StartGame();
        // Watches the command itself, so the tests see what was asked for without looking at the
        // cards owned.
        game.AddListener<CommandCardGainNew>(c => _cardGains.Add(c.Card.Key + ":" + c.Amount));
        return game;
    }
}
