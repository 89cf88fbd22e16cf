/*
 * Direction of a resource event; GameAnalyticsSdk journals the member's name, not its number.
 */
namespace VS2.GameServices;

public enum GAResourceFlowType
{
    Source = 1,
    Sink = 2,
}
