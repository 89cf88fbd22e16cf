using ZanKit.Events;

namespace ZanKit.Core;

/// <summary>One system's handler for one exact message class, callable without knowing that class.</summary>
internal abstract class SystemHandler
{
    protected SystemHandler(ZanSystem system)
    {
        System = system;
    }

    public ZanSystem System { get; }

    public abstract void Invoke(ZanEvent e);
}
