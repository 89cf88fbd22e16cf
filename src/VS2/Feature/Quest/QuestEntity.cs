using ZanKit.Entities;

namespace VS2.Feature.Quest;

/// <summary>A quest of the current planet.</summary>
public sealed class QuestEntity : ZanEntity
{
    public QuestEntity(string id)
        : base(id)
    {
    }

    public EQuestStatus Status { get; set; }
}
