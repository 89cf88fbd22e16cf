/*
 * Carries one typed value, fixed at construction, as a ZanCommand.
 */
namespace ZanKit.Events;

public class ZanP1Command<T> : ZanCommand
{
    public ZanP1Command(T param)
    {
        Param = param;
    }

    public T Param { get; }
}
