using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Quest;

/// <summary>A quest of the current planet, keyed by its row's key, with the tracker of its type.</summary>
public sealed class QuestEntity : ZanEntity
{
    public QuestEntity(SDQuest sd)
        : base(sd.Key)
    {
        Sd = sd;
        Behaviour = QuestBehaviour.CreateBehaviour(this);
    }

    public SDQuest Sd { get; }

    public QuestBehaviour Behaviour { get; }

    public EQuestStatus Status { get; internal set; } = EQuestStatus.Inactive;

    /// <summary>The goal's counter; its total is set by the tracker.</summary>
    public Progress Progress { get; } = new(1, 1);

    public IEnumerable<SNU> Rewards => Sd.RewardList;

    public string BriefDesc => Sd.BriefDesc;

    public string Desc => Sd.Desc;

    public bool IsQuestFinished => Progress.Value >= Progress.TotalValue;

    internal void StartQuest(Game game) => Behaviour.Start(game);

    internal void UpdateQuest(float dt) => Behaviour.Update(dt);

    internal void StopQuest() => Behaviour.Stop();
}
