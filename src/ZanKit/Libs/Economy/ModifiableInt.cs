/*
 * Fixes Modifiable to int; the caller still supplies the fold.
 */
namespace ZanKit.Libs.Economy;

public sealed class ModifiableInt : Modifiable<int>
{
    public ModifiableInt(int value, Func<int, int, int> aggregateFunction)
        : base(value, aggregateFunction)
    {
    }
}
