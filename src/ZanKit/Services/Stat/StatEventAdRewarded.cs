/*
 * Supplies EAdRewarded; source, id and placement are left out when null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdRewarded(AdFormat format, string? source, string? id, string? placement)
    : StatEventAdBehaviour(StatEventNames.EAdRewarded, format, source, id, placement);
