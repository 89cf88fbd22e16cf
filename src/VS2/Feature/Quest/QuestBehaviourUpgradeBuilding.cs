/*
 * Counts upgrade events for matching buildings between Start and Stop. Unlike
 * QuestBehaviourEntityLevel, which copies the present level, it adds each event's level change.
 * Levels gained while it is not listening are therefore missed.
 */
using VS2.Feature.Building;
using VS2.Feature.Context;

namespace VS2.Feature.Quest;

/// <summary>Counts levels bought of a building (or of any, with "*"); no quest type creates it.</summary>
public sealed class QuestBehaviourUpgradeBuilding : QuestBehaviour
{
    private readonly string _buildingId;
    private readonly Action<EventBuildingUpgraded> _onBuildingUpgraded;

    public QuestBehaviourUpgradeBuilding(QuestEntity quest, string buildingId, int times)
        : base(quest)
    {
        _buildingId = buildingId;
        _onBuildingUpgraded = OnBuildingUpgraded;
        quest.Progress.TotalValue = times;
        // Counting begins at 0 with each new tracker, whatever progress the quest held.
        quest.Progress.Value = 0;
    }

    public override void Start(Game game)
    {
        base.Start(game);
        game.AddListener(_onBuildingUpgraded);
    }

    public override void Stop() => Game?.RemoveListener(_onBuildingUpgraded);

    private void OnBuildingUpgraded(EventBuildingUpgraded e)
    {
        if (MatchBuildingId(e.Building.Id, _buildingId))
        {
            // One event may cover several levels: a DeltaLv of 10 adds 10.
            Quest.Progress.Value += e.DeltaLv;
        }
    }
}
