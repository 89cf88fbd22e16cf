namespace ZanKit.Services.Stat;

/// <summary>Something that happened to a shown ad.</summary>
public class StatEventAdBehaviour(string name, AdFormat format, string? source, string? id, string? placement, string? error = null)
    : StatEventAdsBase(name, format, placement, source, id, error);
