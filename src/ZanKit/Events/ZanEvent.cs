namespace ZanKit.Events;

/// <summary>Base of every message on a bus. Its text form is the short class name of the message.</summary>
public class ZanEvent
{
    public ZanEvent()
    {
    }

    public ZanEvent(object? sender)
    {
        Sender = sender;
    }

    /// <summary>Who raised the message; views set it when they emit.</summary>
    public object? Sender { get; set; }

    public override string ToString() => GetType().Name;
}
