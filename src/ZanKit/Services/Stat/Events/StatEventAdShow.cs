/*
 * Reports an ad being shown; the base receives no error and so records none.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdShow : StatEventAdBehaviour
{
    public StatEventAdShow(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdShow, format, source, id, placement)
    {
    }
}
