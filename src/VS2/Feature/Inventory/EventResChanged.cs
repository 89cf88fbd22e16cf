using ZanKit.Events;

namespace VS2.Feature.Inventory;

/// <summary>
/// A holding changed: the key, the change (positive for a gain) and the holding after it. The game reuses its
/// announcements, so a listener reads one while it is delivered and copies what it keeps.
/// </summary>
public sealed class EventResChanged : ZanEvent
{
    public EventResChanged(string resId, double deltaAmount, double currentAmount)
    {
        ResId = resId;
        DeltaAmount = deltaAmount;
        CurrentAmount = currentAmount;
    }

    public string ResId { get; private set; }

    public double DeltaAmount { get; private set; }

    public double CurrentAmount { get; private set; }

    internal void Reuse(string resId, double deltaAmount, double currentAmount)
    {
        // Changes come in runs of one key; storing the same reference again would still cost a write barrier.
        if (!ReferenceEquals(ResId, resId))
        {
            ResId = resId;
        }

        DeltaAmount = deltaAmount;
        CurrentAmount = currentAmount;
        Sender = null;
    }
}
