using System.Numerics;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Quest;

namespace VS2.Views.Tests.UiViews.GamePlay.Quest;

/// <summary>The pop-up fixture with the quest rows on the screen and ways to move the planet's quests along.</summary>
public abstract class QuestFixture : PopupFixture
{
    protected UiQuestListView List { get; private set; } = null!;

    protected UiQuestListView ShowList()
    {
        using (Host.Loop.Build())
        {
            List = UiQuestListView.Build(Scene.DefaultCanvas, new Vector2(40, -300));
        }

        List.SetupView(Game);
        Step(2);
        return List;
    }

    /// <summary>Prestiges until the planet is <paramref name="level"/>, each time as if every quest had been claimed.</summary>
    protected void PrestigeTo(int level)
    {
        var prestige = Game.GetPrestige();
        while (prestige.Level < level)
        {
            prestige.ProgressValue = prestige.ProgressTotalValue;
            Game.PostCommand(new CommandPrestige());
            Step();
        }
    }

    protected QuestEntity Quest(string key) => Game.GetQuest(key)!;

    /// <summary>Reaches the quest's goal (a building quest by the building's level); the quest system marks it done at its next tick.</summary>
    protected void Reach(string key)
    {
        var quest = Quest(key);
        if (quest.Sd.QuestType?.Id == SDQuestType.BuildingLevel && Game.GetBuilding(quest.Sd.Target) is { } building)
        {
            building.Level = Math.Max(building.Level, (int)quest.Sd.TargetValue);
        }
        else
        {
            quest.Progress.Value = quest.Progress.TotalValue;
        }

        Step(4);
    }

    /// <summary>Reaches the quest's goal and claims it as the claim button would.</summary>
    protected void Claim(string key)
    {
        Reach(key);
        Game.PostCommand(new CommandQuestClaimRewards(key));
        Step();
    }

    /// <summary>The quests of the rows, top down.</summary>
    protected List<string> Rows() => List.ListView.CellObjects.Select(c => c.GetComponent<UiQuestListCellView>()!.QuestInfo!.Id).ToList();

    protected UiQuestListCellView Row(string key) =>
        List.ListView.CellObjects.Select(c => c.GetComponent<UiQuestListCellView>()!).Single(r => r.QuestInfo!.Id == key);
}
