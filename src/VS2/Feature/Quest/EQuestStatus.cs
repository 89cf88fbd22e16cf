namespace VS2.Feature.Quest;

/// <summary>A quest's state: waiting, running, done and waiting for its claim, claimed.</summary>
public enum EQuestStatus
{
    Inactive = 0,
    Active = 1,
    ToBeClaimed = 2,
    Finished = 3,
}
