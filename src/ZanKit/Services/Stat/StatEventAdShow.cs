/*
 * Supplies EAdShow; source, id and placement are left out when null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdShow(AdFormat format, string? source, string? id, string? placement)
    : StatEventAdBehaviour(StatEventNames.EAdShow, format, source, id, placement);
