/*
 * Reports a purchase starting on the client, with only the shared purchase parameters.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventIapClientStart : StatEventIapBase
{
    public StatEventIapClientStart(string id, string iapId)
        : base(StatEventNames.EIapClientStart, id, iapId)
    {
    }
}
