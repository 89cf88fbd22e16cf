/*
 * Progression outcomes; GameAnalyticsSdk journals the member's name, so renaming one changes the
 * records.
 */
namespace VS2.GameServices;

public enum GAProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
