using Engine.Scene;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>
/// The quests in play in a few steady rows: a quest keeps its row until it is claimed, and the next quest takes
/// the row it frees instead of moving the others.
/// </summary>
public sealed partial class UiQuestListView : ZanView
{
    private readonly List<QuestEntity> _rows = [];
    private Game? _game;

    [TemplateRef]
    public ZanUiListView ListView { get; set; } = null!;

    /// <summary>The row slots, each holding a quest or none; as many as the quests shown at most.</summary>
    public QuestEntity?[] History { get; } = new QuestEntity?[Math.Max(Global.QUEST_MAX_SHOWING, 0)];

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        ListView.DelegateGetCell = GetCell;
        ReloadData();
        Listen<EventQuestRewardsClaimed>(game, _ => ReloadData());
        Listen<EventQuestListChanged>(game, _ => ReloadData());
    }

    public void ReloadData()
    {
        if (_game is null)
        {
            return;
        }

        foreach (var quest in _game.GetShowingQuests())
        {
            if (Array.IndexOf(History, quest) < 0 && FreeSlot() is var slot and >= 0)
            {
                History[slot] = quest;
            }
        }

        _rows.Clear();
        foreach (var quest in History)
        {
            if (quest is { Status: EQuestStatus.Active or EQuestStatus.ToBeClaimed })
            {
                _rows.Add(quest);
            }
        }

        ListView.LoadData(_rows);
    }

    // A quest beyond the rows waits for one to free up rather than taking another quest's row.
    private int FreeSlot()
    {
        for (var i = 0; i < History.Length; i++)
        {
            if (History[i] is not { Status: EQuestStatus.Active or EQuestStatus.ToBeClaimed })
            {
                return i;
            }
        }

        return -1;
    }

    private SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var view = cell.GetComponent<UiQuestListCellView>()
            ?? throw new InvalidOperationException($"The row template of {nameof(UiQuestListView)} has no {nameof(UiQuestListCellView)}");
        var quest = (QuestEntity)item!;
        cell.Name = quest.Id;
        view.SetupView(_game!, quest);
        return cell;
    }
}
