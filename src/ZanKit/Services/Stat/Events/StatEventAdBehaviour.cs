namespace ZanKit.Services.Stat.Events;

/// <summary>What happened to a shown or ready ad.</summary>
public class StatEventAdBehaviour : StatEventAdsBase
{
    public StatEventAdBehaviour(string name, AdFormat format, string? source, string? id, string? placement, string? error = null)
        : base(name, format, placement, source, id, error)
    {
    }
}
