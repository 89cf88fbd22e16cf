/*
 * Fixes Modifiable to float; the caller still supplies the fold.
 */
namespace ZanKit.Libs.Economy;

public sealed class ModifiableFloat : Modifiable<float>
{
    public ModifiableFloat(float value, Func<float, float, float> aggregateFunction)
        : base(value, aggregateFunction)
    {
    }
}
