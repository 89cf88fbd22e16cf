/*
 * Sets reward state on a new game, or loads a document with just a daily section, and compares
 * what the loaded game holds. Timers are saved as single-precision ratios of their totals, so
 * reloaded ones are compared to three decimals and not exactly.
 */
using VS2.Feature.Context;
using VS2.Tests.Support;

namespace VS2.Tests.Archive;

/// <summary>The daily, free-gems and stats sections survive a save and a load.</summary>
public sealed class RewardSectionsTests : SaveFixture
{
    [Fact]
    public void TheRewardStateComesBackAfterASave()
    {
        var game = NewGame();
        game.NextDailyReward = VS2.Infos.SDDaily.Get(2);
        game.NextDailyRewardProgress!.Value = 18000;
        game.OwnedFreeAdTimes = 7;
        game.FreeGemsAdCd!.Value = 3600;
        game.FreeGemsSocialFollowed.Add(Game.ESocial.Discord);
        game.ConsumedGems = 42;
        game.WatchAdTimes = 3;

        var loaded = Load(Text(game));

        Assert.Equal(2, loaded.NextDailyReward!.Id);
        Assert.Equal(18000, loaded.NextDailyRewardProgress!.Value, 3);
        Assert.Equal(7, loaded.OwnedFreeAdTimes);
        Assert.Equal(3600, loaded.FreeGemsAdCd!.Value, 3);
        Assert.Equal([Game.ESocial.Discord], loaded.FreeGemsSocialFollowed);
        Assert.Equal((42.0, 3.0), (loaded.ConsumedGems, loaded.WatchAdTimes));
    }

    [Fact]
    public void EveryFollowedNetworkIsSavedUnderItsOwnName()
    {
        var game = NewGame();
        // Taking the values from the enum covers a newly added network without a change here.
        // Names are what the save stores, so renaming a member changes the saved text.
        var all = Enum.GetValues<Game.ESocial>();
        game.FreeGemsSocialFollowed.AddRange(all);

        var text = Text(game);

        Assert.Equal(all, Load(text).FreeGemsSocialFollowed);
        Assert.All(all, social => Assert.Contains($"\"{social}\"", text, StringComparison.Ordinal));
    }

    [Fact]
    public void ADailyRowThatNoLongerExistsRestartsTheCycleAtTheFirstRow()
    {
        var game = Load("""{"daily":{"c_id":9,"c_p":{"p":0.5}}}""");

        Assert.Equal(1, game.NextDailyReward!.Id);
        // The saved ratio is kept and applied to the first row: 0.5 of its total of 72000 is
        // 36000.
        Assert.Equal(36000, game.NextDailyRewardProgress!.Value, 3);
        Assert.Contains(LogRecorder.Warnings, w => w.Contains("Daily reward row 9", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewGameHasEveryChargeAndAnAlmostReadyDailyReward()
    {
        var game = NewGame();

        Assert.Equal(12, game.OwnedFreeAdTimes);
        Assert.Equal(1, game.NextDailyReward!.Id);
        // This is 0.975 of 72000, leaving 1800 to go. It has not been through a saved ratio, so it
        // is compared exactly.
        Assert.Equal(70200, game.NextDailyRewardProgress!.Value);
    }
}
