namespace ZanKit.Views;

/// <summary>A view event carrying one value (a flag, an enumeration, a data row).</summary>
public class ZanViewDataEvent<T>(T data) : ZanViewEvent
{
    public T Data { get; } = data;
}
