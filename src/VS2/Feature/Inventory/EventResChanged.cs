using ZanKit.Events;

namespace VS2;

/// <summary>A holding changed: positive deltas are gains, negative ones spending; the amount is after the change.</summary>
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
