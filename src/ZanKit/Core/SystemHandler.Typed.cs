using ZanKit.Events;

namespace ZanKit.Core;

internal sealed class SystemHandler<T> : SystemHandler
    where T : ZanEvent
{
    private readonly IZanEventHandler<T> _handler;

    public SystemHandler(ZanSystem system)
        : base(system)
    {
        _handler = (IZanEventHandler<T>)system;
    }

    public override void Invoke(ZanEvent e) => _handler.OnEvent((T)e);
}
