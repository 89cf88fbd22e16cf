using ZanKit.Events;

namespace ZanKit.Core;

/// <summary>
/// Declares that a system handles messages of exactly class <typeparamref name="T"/>; messages of classes
/// derived from it are not delivered through this declaration.
/// </summary>
public interface IZanEventHandler<T>
    where T : ZanEvent
{
    void OnEvent(T e);
}
