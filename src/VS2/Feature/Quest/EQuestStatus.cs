namespace VS2.Feature.Quest;

public enum EQuestStatus
{
    Inactive = 0,
    Active = 1,
    ToBeClaimed = 2,
    Finished = 3,
}
