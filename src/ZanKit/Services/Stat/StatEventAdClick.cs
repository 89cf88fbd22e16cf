/*
 * Supplies EAdClick; source, id and placement are left out when null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdClick(AdFormat format, string? source, string? id, string? placement)
    : StatEventAdBehaviour(StatEventNames.EAdClick, format, source, id, placement);
