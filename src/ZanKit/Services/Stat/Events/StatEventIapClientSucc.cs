/*
 * Reports a purchase succeeding on the client, a separate event from the later check.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventIapClientSucc : StatEventIapBase
{
    public StatEventIapClientSucc(string id, string iapId)
        : base(StatEventNames.EIapClientSucc, id, iapId)
    {
    }
}
