using System.Runtime.CompilerServices;
using ZanKit.Events;

namespace ZanKit.Core;

internal sealed class SystemHandler<T> : SystemHandler
    where T : ZanEvent
{
    private readonly Action<T> _onEvent;

    public SystemHandler(ZanSystem system)
        : base(system)
    {
        _onEvent = ((IZanEventHandler<T>)system).OnEvent;
    }

    // The registry hands each message only to the handlers of its exact class, so the message is a T.
    public override void Invoke(ZanEvent e) => _onEvent(Unsafe.As<T>(e));
}
