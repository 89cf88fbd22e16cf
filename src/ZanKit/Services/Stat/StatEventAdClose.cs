/*
 * Supplies EAdClose; source, id and placement are left out when null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdClose(AdFormat format, string? source, string? id, string? placement)
    : StatEventAdBehaviour(StatEventNames.EAdClose, format, source, id, placement);
