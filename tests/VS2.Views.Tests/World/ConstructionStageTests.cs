using VS2.Feature.Quest;
using VS2.Views.World;

namespace VS2.Views.Tests.World;

/// <summary>The planet being built shows one of twelve stages, after the share of its quests that are finished.</summary>
public sealed class ConstructionStageTests : WorldFixture
{
    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(8, 1, 1)]
    [InlineData(8, 3, 3)]
    [InlineData(8, 5, 7)]
    [InlineData(8, 7, 9)]
    [InlineData(8, 8, 11)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 2, 1)]
    [InlineData(10, 10, 11)]
    [InlineData(12, 1, 0)]
    [InlineData(12, 7, 6)]
    // Single precision, as the stages were laid out: 12 / 168 × 91 is 6.5000005 (7, stage 6) where double gives
    // 6.5 (6, stage 5); 12 / 152 × 95 is 7.4999995 (stage 6) where double gives 7.5 (stage 7).
    [InlineData(168, 91, 6)]
    [InlineData(152, 95, 6)]
    // A planet without quests: nothing built until one is finished, then done.
    [InlineData(0, 0, 0)]
    [InlineData(0, 3, 11)]
    public void TheStageIsTheRoundedShareOfTwelveLessOne(int total, int finished, int stage) =>
        Assert.Equal(stage, GoWorldRootController.ConstructionStage(total, finished));

    [Fact]
    public void AClaimedQuestShowsItsNewStageAtTheEndOfThatFrame()
    {
        SetUp();
        Assert.Equal("GoPlanet_Creating_0", ShownModel);
        var quests = Game.GetQuests();
        Game.GetPrestige().ProgressTotalValue = 8;
        for (var i = 0; i < 5; i++)
        {
            quests[i].Status = EQuestStatus.Finished;
        }

        Emit(new EventQuestRewardsClaimed(quests[4]));
        Assert.Equal("GoPlanet_Creating_0", ShownModel);
        Step();

        Assert.Equal(["GoPlanet_Creating_7"], Models.Select(m => m.Name));
    }
}
