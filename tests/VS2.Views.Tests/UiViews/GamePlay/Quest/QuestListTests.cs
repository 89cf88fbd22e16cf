/*
 * Checks the quest rows against the quest entities behind them, on planets whose quests the tests
 * know by key. A test usually picks the planet with PrestigeTo, builds the rows with ShowList,
 * then changes quests through Reach and Claim and reads the result back with Rows or Row. Those
 * two read the List that ShowList fills, so ShowList has to come first. Reach and Claim step the
 * loop themselves, so the rows can be asserted right after them.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Quest;
using VS2.Views.UiViews.GamePlay.Quest;

namespace VS2.Views.Tests.UiViews.GamePlay.Quest;

/// <summary>The quest rows: steady places for the quests in play, what each asks and pays, and its look once done.</summary>
public sealed class QuestListTests : QuestFixture
{
    [Fact]
    public void TheFirstPlanetShowsOneQuestInTheFirstRow()
    {
        ShowList();

        Assert.Equal(["quest_101"], Rows());
        // Same rather than equal: the history has to hold the game's own quest entity, not a copy
        // of it.
        Assert.Same(Quest("quest_101"), List.History[0]);
    }

    [Fact]
    public void AClaimedQuestsRowGoesToTheNextQuestWhileTheOthersKeepTheirs()
    {
        PrestigeTo(2);
        ShowList();
        Assert.Equal(["quest_201", "quest_202", "quest_203"], Rows());

        Claim("quest_202");

        // quest_204 takes the middle place that quest_202 left. The rows neither move up nor sort
        // by key, which would have put it last.
        Assert.Equal(["quest_201", "quest_204", "quest_203"], Rows());
    }

    // The quest, its planet, the icon of what it asks about and the kind of its reward.
    [Theory]
    [InlineData("quest_101", 1, "building", "res")]
    [InlineData("quest_202", 2, "res", "res")]
    [InlineData("quest_204", 2, "building", "box")]
    [InlineData("quest_403", 4, "card", "res")]
    public void ARowShowsWhatItsQuestIsAboutAndWhatItPays(string key, int planet, string about, string reward)
    {
        PrestigeTo(planet);
        // quest_204 is not among planet 2's first three rows, so it only gets a row after an
        // earlier quest has been claimed.
        ShowRowOf(key);
        var row = Row(key);

        var shown = (row.ImgIconBuilding.SceneObject.ActiveSelf, row.ImgIconRes.SceneObject.ActiveSelf, row.ImgIconCard.SceneObject.ActiveSelf);
        Assert.Equal((about == "building", about == "res", about == "card"), shown);
        Assert.Equal((reward == "box", reward == "res"), (row.GoRewardBox.ActiveSelf, row.GoRewardRes.ActiveSelf));
        var sd = Quest(key).Sd;
        var expected = reward == "box" ? SpriteHelper.SpriteBox(sd.BoxInfo!) : SpriteHelper.SpriteRIcon4Reward(Infos.SDR.Get(sd.RewardList.First().K)!);
        Assert.Same(expected, reward == "box" ? row.ImgBoxIcon.Sprite : row.ImgRewardResIcon.Sprite);
    }

    [Fact]
    public void ARowCountsTheProgressUntilItsQuestIsDoneThenAsksForTheClaim()
    {
        PrestigeTo(2);
        ShowList();
        var quest = Quest("quest_202");
        // A quarter of the total, which is where the 0.25 expected of the bar comes from.
        quest.Progress.Value = quest.Progress.TotalValue / 4;
        Step(4);
        var row = Row("quest_202");

        Assert.Equal((true, false), (row.GoProgressInfo.ActiveSelf, row.GoToBeClaimed.ActiveSelf));
        Assert.Equal(Utils.FormatIntAmount(quest.Progress.Value) + "/" + Utils.FormatIntAmount(quest.Progress.TotalValue), row.TextProgress.Value);
        Assert.Equal(0.25f, row.UiProgressBar.Progress, 0.001f);

        Reach("quest_202");

        Assert.Equal((false, true), (row.GoProgressInfo.ActiveSelf, row.GoToBeClaimed.ActiveSelf));
    }

    // Rows of the three quests of the whole game with the longest names in the language shown.
    [Fact]
    public void TheRowsTextsFitInEveryLanguage() =>
        AssertTextsFitInEveryLanguage(() =>
        {
            var list = ShowList();
            var longest = Infos.SDQuest.All().OrderByDescending(q => q.BriefDesc.Length).Take(3).Select(q => new QuestEntity(q)).ToList();
            foreach (var quest in longest)
            {
                // These entities are made from the definitions and do not belong to the game, so
                // their progress is filled in by hand. A third of the target keeps them
                // unfinished.
                quest.Progress.TotalValue = quest.Sd.TargetValue;
                quest.Progress.Value = quest.Sd.TargetValue / 3;
            }

            list.ListView.LoadData(longest);
            return list;
        });

    [Fact]
    public void ClosedRowsLeaveNothingBehind()
    {
        PrestigeTo(2);
        ShowList();
        // One claim before closing, so that a row has already passed from one quest to another
        // when the view is destroyed.
        Claim("quest_201");

        AssertClosedLeavingNothingBehind(List, List.DestroyView);
    }

    // Later quests of the planet wait behind the first three: claiming those before them brings them in.
    private void ShowRowOf(string key)
    {
        ShowList();
        // ToList takes a snapshot, because each claim changes which quests are showing. If the key
        // never turns up the loop just ends, and the Single in Row then throws.
        foreach (var earlier in Game.GetShowingQuests().Select(q => q.Id).ToList())
        {
            if (Rows().Contains(key))
            {
                break;
            }

            Claim(earlier);
        }
    }
}
