/*
 * Opens a quest's detail from its row in the list and checks its progress, its rewards, the claim
 * and the way to what the quest is about. A test shows the list first, brings the quest to the
 * state it needs through the fixture, and then calls Open, which taps the row and waits for the
 * pop-up. Quests further down are reached by claiming the first row until theirs appears.
 */
using VS2.Feature.Building;
using VS2.Feature.Quest;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Quest;
using VS2.Views.UiViews.Rewards;

namespace VS2.Views.Tests.UiViews.GamePlay.Quest;

/// <summary>A quest's detail, opened from its row: the claim once the quest is done, otherwise the way to what it is about.</summary>
public sealed class QuestDetailTests : QuestFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDetailOffersTheClaimOnlyOnceItsQuestIsDone(bool done)
    {
        ShowList();
        if (done)
        {
            Reach("quest_101");
        }

        var detail = Open("quest_101");

        Assert.Equal((done, !done), (detail.BtnClaim.SceneObject.ActiveSelf, detail.BtnGoDo.SceneObject.ActiveSelf));
        Assert.Equal((done, !done), (detail.GoProgressFull.ActiveSelf, detail.QuestProgress.SceneObject.ActiveSelf));
        Assert.Equal(done ? "1/1" : "0/1", detail.TextProgress.Value);
    }

    [Fact]
    public void ABuildingLevelledPastTheGoalReadsAsTheGoalReached()
    {
        ShowList();
        // Level 10 is past the goal of 1, and the text must still read 1/1 and not run over it.
        Game.GetBuilding("bd.a.01")!.Level = 10;
        Step(4);

        Assert.Equal("1/1", Open("quest_101").TextProgress.Value);
    }

    [Fact]
    public void AQuestDoneWhileItsDetailIsOpenOffersTheClaimWithinHalfASecond()
    {
        ShowList();
        var detail = Open("quest_101");

        Reach("quest_101");
        Assert.False(detail.BtnClaim.SceneObject.ActiveSelf, "not before the next redraw");
        // Thirty frames are half a second at 60 frames a second, the longest the open detail may
        // lag behind its quest.
        Step(30);

        Assert.True(detail.BtnClaim.SceneObject.ActiveSelf, "the claim is offered");
    }

    [Fact]
    public void ClaimingPaysTheQuestAndGivesWayToTheRevealOfItsRewardsWithTheClaimSoundAlone()
    {
        ShowList();
        Reach("quest_101");
        var detail = Open("quest_101");
        var science = Game.GetOrCreateItem("sci").V;
        // Counted after the detail has opened, so the sound of its own opening is not mistaken for
        // one made by the claim or the reveal.
        var popSounds = PopSounds;

        Tap(detail.BtnClaim);
        Step(3);

        Assert.Equal(EQuestStatus.Finished, Quest("quest_101").Status);
        Assert.Equal(science + 5, Game.GetOrCreateItem("sci").V);
        Assert.True(detail.IsDestroyed, "the detail is closed");
        Assert.Equal(1, Device.Voices.Count(v => v.Clip.Name.EndsWith("sfx_quest_claim", StringComparison.Ordinal)));
        Assert.Equal(popSounds, PopSounds);
        // The claimed quest has left the list and the next one has taken its row.
        Assert.Equal(["quest_102"], Rows());
        var reveal = Assert.Single(Scene.PopOuts.OfType<UiClaimRewardPopView>());
        // Sorting puts hc before sci and Reverse turns that round, so the check does not depend on
        // the order in which the reveal lists its rewards.
        Assert.Equal(["sci:5", "hc:5"], reveal.Rewards.Select(r => $"{r.K}:{r.V}").Order().Reverse());
    }

    // The quest, whether its reward shows as a box or as its first resource.
    [Theory]
    [InlineData("quest_101", 1, false)]
    [InlineData("quest_204", 2, true)]
    public void TheDetailShowsWhatTheRewardHoldsWithoutStarGuarantees(string key, int planet, bool box)
    {
        PrestigeTo(planet);
        ShowList();
        // Claiming brings up later quests, so the first row is claimed until the wanted one shows.
        // The key must belong to the planet set above, or the rows run out and the index fails.
        while (!Rows().Contains(key))
        {
            Claim(Rows()[0]);
        }

        var detail = Open(key);

        Assert.Equal((box, !box), (detail.BoxInfo.GoRewardBox.ActiveSelf, detail.BoxInfo.GoRewardRes.ActiveSelf));
        Assert.False(detail.BoxInfo.GoSpecialCards.ActiveInHierarchy);
        Assert.Equal(box ? Quest(key).Sd.BoxInfo : null, detail.BoxInfo.BoxInfo);
    }

    // The quest, its planet and where its way leads.
    [Theory]
    [InlineData("quest_101", 1, "building bd.a.01")]
    [InlineData("quest_202", 2, "region f2")]
    [InlineData("quest_403", 4, "nowhere")]
    public void TheWayToWhatAQuestIsAboutLeadsToItsBuildingOrRegionThenCloses(string key, int planet, string way)
    {
        PrestigeTo(planet);
        ShowList();
        while (!Rows().Contains(key))
        {
            Claim(Rows()[0]);
        }

        var detail = Open(key);
        var led = new List<string>();
        // Both events are listened to in every case, so comparing the whole list also shows that
        // the button led to one place only.
        Game.AddListener<EventUiGoBuildingListCell>(e => led.Add("building " + e.Param.Id));
        Game.AddListener<EventUiGoFactoryListView>(e => led.Add("region " + e.Param.Key));

        Tap(detail.BtnGoDo);
        Step();

        // A quest that leads nowhere emits neither event, yet its detail still closes.
        Assert.Equal(way == "nowhere" ? [] : [way], led);
        Assert.True(detail.IsDestroyed, "the detail is closed");
    }

    [Fact]
    public void TheDetailsTextsFitInEveryLanguage()
    {
        PrestigeTo(12);
        ShowList();
        // The longest description is picked once, before the languages are gone through, and the
        // same quest is then opened on each call.
        var longest = Game.GetShowingQuests().OrderByDescending(q => q.Desc.Length).First().Id;
        AssertTextsFitInEveryLanguage(() => Open(longest));
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    [InlineData("claim")]
    public void AClosedDetailLeavesNothingBehind(string how)
    {
        ShowList();
        // The quest is done in all three cases because the claim button is offered only then.
        Reach("quest_101");
        var detail = Open("quest_101");

        AssertClosedLeavingNothingBehind(detail, how switch
        {
            "close button" => () => Tap("Close"),
            "back key" => PressBack,
            _ => () => Tap(detail.BtnClaim),
        });
    }

    private UiQuestDetailPopView Open(string key)
    {
        // The tap goes to the row's button, so the list must be on show and hold this quest.
        Tap(Row(key).Button);
        return StepUntilShown<UiQuestDetailPopView>();
    }
}
