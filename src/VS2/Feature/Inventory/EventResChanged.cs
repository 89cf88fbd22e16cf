using ZanKit.Events;

namespace VS2.Feature.Inventory;

/// <summary>A holding changed: the key, the change (positive for a gain) and the holding after it.</summary>
public sealed class EventResChanged : ZanEvent
{
    public EventResChanged(string resId, double deltaAmount, double currentAmount)
    {
        ResId = resId;
        DeltaAmount = deltaAmount;
        CurrentAmount = currentAmount;
    }

    public string ResId { get; }

    public double DeltaAmount { get; }

    public double CurrentAmount { get; }
}
