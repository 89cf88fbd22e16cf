/*
 * Supplies EAdImpRecorded; source, id and placement are left out when null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdImpressionRecorded(AdFormat format, string? source, string? id, string? placement)
    : StatEventAdBehaviour(StatEventNames.EAdImpRecorded, format, source, id, placement);
