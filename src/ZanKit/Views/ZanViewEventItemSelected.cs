/*
 * Tells listeners which item was selected; the item is fixed at construction.
 */
namespace ZanKit.Views;

public class ZanViewEventItemSelected<T>(T item) : ZanViewEvent
{
    public T Item { get; } = item;
}
