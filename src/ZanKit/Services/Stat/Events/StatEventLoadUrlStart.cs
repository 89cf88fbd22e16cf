/*
 * Reports the start of a URL load; null means no error parameter.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventLoadUrlStart : StatEventLoadUrlBase
{
    public StatEventLoadUrlStart(string type, string url)
        : base(StatEventNames.EAppLoadURLStart, type, url, null)
    {
    }
}
