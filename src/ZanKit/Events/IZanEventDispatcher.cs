/*
 * Contract of a message bus: listeners register under an event class and receive messages passed
 * to EmitEvent.
 */
namespace ZanKit.Events;

public interface IZanEventDispatcher
{
    void AddListener<T>(Action<T> listener)
        where T : ZanEvent;

    void RemoveListener<T>(Action<T> listener)
        where T : ZanEvent;

    void RemoveAllListeners<T>()
        where T : ZanEvent;

    void EmitEvent(ZanEvent e);

    void Clear();
}
