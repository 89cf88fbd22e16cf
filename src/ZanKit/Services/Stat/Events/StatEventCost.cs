/*
 * Reports a resource being spent, leaving all six values to the base it shares with the get event.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventCost : StatEventResBase
{
    public StatEventCost(string type, string id, double delta, double amount, string source, string sourceId)
        : base(StatEventNames.ECost, type, id, delta, amount, source, sourceId)
    {
    }
}
