/*
 * Supplies EAdShowFail and passes on the error, recorded when not null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdShowFail(AdFormat format, string? source, string? id, string? placement, string? error)
    : StatEventAdBehaviour(StatEventNames.EAdShowFail, format, source, id, placement, error);
