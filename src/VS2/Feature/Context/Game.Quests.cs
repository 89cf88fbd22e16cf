using VS2.Feature.Quest;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The quests of the loaded planet level: the whole set is replaced when that level changes.</summary>
public sealed partial class Game
{
    private readonly List<QuestEntity> _quests = [];
    private readonly List<QuestEntity> _questsByRowId = [];
    private int _questLevel;

    /// <summary>The planet level whose quests are loaded; a new value loads that level's quests.</summary>
    public int QuestLevel
    {
        get => _questLevel;
        internal set
        {
            if (value != _questLevel)
            {
                _questLevel = value;
                ReLoadQuestsAtLevel(value);
            }
        }
    }

    /// <summary>The quest set of a level, all inactive; built apart so a failure leaves the current set in place.</summary>
    public static List<QuestEntity> CreateQuests(int level)
    {
        var quests = new List<QuestEntity>();
        foreach (var row in SDQuest.GetQuestsByLevel(level))
        {
            quests.Add(new QuestEntity(row));
        }

        return quests;
    }

    internal void ReLoadQuestsAtLevel(int level) => ReplaceQuests(CreateQuests(level));

    /// <summary>Sets the loaded level and installs its prepared quests in one step.</summary>
    internal void ReplaceQuests(int level, List<QuestEntity> quests)
    {
        _questLevel = level;
        ReplaceQuests(quests);
    }

    internal QuestEntity CreateQuest(SDQuest row)
    {
        var quest = new QuestEntity(row);
        AddQuest(quest);
        return quest;
    }

    public QuestEntity? GetQuest(string key)
    {
        foreach (var quest in _quests)
        {
            if (quest.Id == key)
            {
                return quest;
            }
        }

        return null;
    }

    /// <summary>All quests in store order; a live list.</summary>
    public IReadOnlyList<QuestEntity> GetQuests() => _quests;

    /// <summary>All quests by row id; a live list the quest tick walks.</summary>
    public IReadOnlyList<QuestEntity> GetQuestsByRowId() => _questsByRowId;

    /// <summary>Removes every quest; an active quest stops listening first, so no orphan keeps counting.</summary>
    internal void RemoveAllQuests()
    {
        foreach (var quest in _quests)
        {
            if (quest.Status == EQuestStatus.Active)
            {
                quest.StopQuest();
            }

            RemoveEntity(quest);
        }

        _quests.Clear();
        _questsByRowId.Clear();
    }

    public List<QuestEntity> GetActiveQuests() => ByRowId(EQuestStatus.Active, EQuestStatus.Active);

    public List<QuestEntity> GetInActiveQuests() => ByRowId(EQuestStatus.Inactive, EQuestStatus.Inactive);

    public List<QuestEntity> GetShowingQuests() => ByRowId(EQuestStatus.Active, EQuestStatus.ToBeClaimed);

    public List<QuestEntity> GetFinishedQuests() => InStoreOrder(EQuestStatus.Finished, EQuestStatus.Finished);

    public List<QuestEntity> GetCompleteQuests() => InStoreOrder(EQuestStatus.ToBeClaimed, EQuestStatus.Finished);

    private void ReplaceQuests(List<QuestEntity> quests)
    {
        RemoveAllQuests();
        foreach (var quest in quests)
        {
            AddQuest(quest);
        }
    }

    private void AddQuest(QuestEntity quest)
    {
        AddEntity(quest);
        _quests.Add(quest);
        var at = _questsByRowId.Count;
        while (at > 0 && _questsByRowId[at - 1].Sd.Id > quest.Sd.Id)
        {
            at--;
        }

        _questsByRowId.Insert(at, quest);
    }

    private List<QuestEntity> ByRowId(EQuestStatus a, EQuestStatus b) => Having(_questsByRowId, a, b);

    private List<QuestEntity> InStoreOrder(EQuestStatus a, EQuestStatus b) => Having(_quests, a, b);

    private static List<QuestEntity> Having(List<QuestEntity> quests, EQuestStatus a, EQuestStatus b)
    {
        var found = new List<QuestEntity>();
        foreach (var quest in quests)
        {
            if (quest.Status == a || quest.Status == b)
            {
                found.Add(quest);
            }
        }

        return found;
    }
}
