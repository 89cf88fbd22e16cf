/*
 * Checks the pips of a live heads-up display, which the constructor creates, binds to the game and
 * plays in before each test. The tests then change the prestige or the first quest's status and
 * read the cells through Pips, which looks at the display's current list on each call.
 */
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Hud;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The heads-up display's quest pips: one per quest of the planet, lit when a quest is done, filled once it is claimed.</summary>
public sealed class QuestPipsTests : ViewFixture
{
    private readonly UiHud _hud;

    public QuestPipsTests()
    {
        _hud = Create<UiHud>();
        _hud.SetupView(Game);
        _hud.PlayAni(EAniName.Show, null);
        Step(2);
    }

    [Fact]
    public void ThereIsOnePipPerQuestOfThePlanetAlsoAfterAPrestige()
    {
        // Kept as a number before the prestige, because Pips would afterwards give the cells of
        // planet 2.
        var first = Pips.Count;
        Game.GetPrestige().ProgressValue = Game.GetPrestige().ProgressTotalValue;

        Game.PostCommand(new CommandPrestige());
        Step();

        Assert.Equal(SDQuest.GetQuestsByLevel(1).Count, first);
        Assert.Equal(SDQuest.GetQuestsByLevel(2).Count, Pips.Count);
        // Having a cell is not enough: each one must also be active and enabled.
        Assert.Equal(Pips.Count, ShownPips());
    }

    [Theory]
    [InlineData(EQuestStatus.Active, false, false)]
    [InlineData(EQuestStatus.ToBeClaimed, true, false)]
    [InlineData(EQuestStatus.Finished, true, true)]
    public void TheFirstPipFollowsItsQuest(EQuestStatus reached, bool lit, bool filled)
    {
        var quest = Game.GetShowingQuests()[0];
        // A finished quest passes through ToBeClaimed first, and the claim command then takes it
        // on from there. For Active nothing is changed, so the pip keeps its starting look.
        if (reached != EQuestStatus.Active)
        {
            quest.Status = EQuestStatus.ToBeClaimed;
            Game.EmitEvent(new EventQuestStatusChanged(quest));
        }

        if (reached == EQuestStatus.Finished)
        {
            Game.PostCommand(new CommandQuestClaimRewards(quest.Id));
        }

        Step();

        Assert.Equal((lit, filled), (Pips[0].ImgWait4Claimed.SceneObject.ActiveSelf, Pips[0].ImgClaimed.SceneObject.ActiveSelf));
        // The second quest is untouched, so its pip must stay dark whatever happens to the first.
        Assert.Equal((false, false), (Pips[1].ImgWait4Claimed.SceneObject.ActiveSelf, Pips[1].ImgClaimed.SceneObject.ActiveSelf));
    }

    private IReadOnlyList<UiQuestProgressListCellView> Pips => _hud.QuestProgressList.Cells;

    private int ShownPips() => Pips.Count(p => p.IsActiveAndEnabled);
}
