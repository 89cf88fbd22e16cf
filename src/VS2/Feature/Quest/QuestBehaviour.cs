using VS2.Feature.Context;
using VS2.Infos;

namespace VS2.Feature.Quest;

/// <summary>The base of the progress trackers: keeps the quest and, once started, the game.</summary>
public class QuestBehaviour : IQuestBehaviour
{
    private const string CardMask = "card.*";

    public QuestBehaviour(QuestEntity quest)
    {
        Quest = quest;
    }

    public QuestEntity Quest { get; }

    protected Game? Game { get; private set; }

    /// <summary>Whether a quest type row id has a tracker; quests of any other type cannot be created.</summary>
    public static bool HasBehaviour(int questTypeId) => questTypeId is >= SDQuestType.BuildingLevel and <= SDQuestType.UpgradeCards;

    /// <summary>The tracker of the quest's type; a type without one is an error.</summary>
    public static QuestBehaviour CreateBehaviour(QuestEntity quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var sd = quest.Sd;
        return sd.QuestType?.Id switch
        {
            SDQuestType.BuildingLevel => new QuestBehaviourEntityLevel(quest, sd.Target),
            SDQuestType.CollectRes => new QuestBehaviourCollectRes(quest, sd.Target),
            SDQuestType.SpendRes => new QuestBehaviourSpendRes(quest, sd.Target),
            SDQuestType.CollectCards => new QuestBehaviourCollectRes(quest, CardMask),
            SDQuestType.UpgradeCards => new QuestBehaviourUpgradeCards(quest),
            _ => throw new InvalidDataException("Unknown quest type:$" + sd.Type),
        };
    }

    /// <summary>Matches equal ids, or any id against "*" on either side.</summary>
    public static bool MatchBuildingId(string a, string b) => a == b || a == "*" || b == "*";

    public virtual void Start(Game game) => Game = game;

    public virtual void Stop()
    {
    }

    public virtual void Update(float dt)
    {
    }
}
