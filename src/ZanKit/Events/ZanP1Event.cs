/*
 * Carries one typed value, fixed at construction, as a ZanEvent.
 */
namespace ZanKit.Events;

public class ZanP1Event<T> : ZanEvent
{
    public ZanP1Event(T param)
    {
        Param = param;
    }

    public T Param { get; }
}
