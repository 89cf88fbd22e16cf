/*
 * Carries one integer id, fixed at construction, as a ZanEvent.
 */
namespace ZanKit.Events;

public class ZanIdEvent : ZanEvent
{
    public ZanIdEvent(int id)
    {
        Id = id;
    }

    public int Id { get; }
}
