/*
 * Reports a resource being gained, with the same six values as the cost event.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventGet : StatEventResBase
{
    public StatEventGet(string type, string id, double delta, double amount, string source, string sourceId)
        : base(StatEventNames.EGet, type, id, delta, amount, source, sourceId)
    {
    }
}
