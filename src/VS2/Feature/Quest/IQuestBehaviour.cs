using VS2.Feature.Context;

namespace VS2.Feature.Quest;

/// <summary>Tracks one kind of quest progress while the quest is active.</summary>
public interface IQuestBehaviour
{
    QuestEntity Quest { get; }

    void Start(Game game);

    void Stop();

    void Update(float dt);
}
