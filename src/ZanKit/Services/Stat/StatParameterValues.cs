/*
 * Turns a parameter back into a long, double or string by matching its exact generic type. Callers
 * try the readers in turn and throw the result of Unsupported when none matches, as
 * FirebaseStatService does.
 */
namespace ZanKit.Services.Stat;

/// <summary>Reads a parameter's value by its declared type: integers, floating-point numbers or text.</summary>
public static class StatParameterValues
{
    /// <summary>
    /// Widens int to long without loss; a short, uint or int? parameter doesn't match and gives
    /// false with 0.
    /// </summary>
    public static bool TryGetInteger(IStatEventParameter parameter, out long value)
    {
        switch (parameter)
        {
            case StatEventParameter<int> p:
                value = p.Value;
                return true;
            case StatEventParameter<long> p:
                value = p.Value;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Widening keeps the float's binary value, so 0.1f reads as about 0.100000001.
    /// </summary>
    public static bool TryGetFloating(IStatEventParameter parameter, out double value)
    {
        switch (parameter)
        {
            case StatEventParameter<float> p:
                value = p.Value;
                return true;
            case StatEventParameter<double> p:
                value = p.Value;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// True means the declared type is string; the value itself may still be null.
    /// </summary>
    public static bool TryGetText(IStatEventParameter parameter, out string? value)
    {
        if (parameter is StatEventParameter<string> p)
        {
            value = p.Value;
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>
    /// Only builds the exception; the caller has to throw it.
    /// </summary>
    public static InvalidOperationException Unsupported(IStatEventParameter parameter) =>
        new($"Can't convert parameter with ValueType = '{parameter.ValueType}'");
}
