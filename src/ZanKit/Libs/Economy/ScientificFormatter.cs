using System.Globalization;

namespace ZanKit.Libs.Economy;

/// <summary>Short numbers: two decimals below 10, one below 1000, then a one-decimal mantissa and an exponent.</summary>
public sealed class ScientificFormatter : IFormatter
{
    public string Format(double value)
    {
        var format = value < 10 ? "0.00" : value < 1000 ? "0.0" : "0.0E0";
        return value.ToString(format, CultureInfo.InvariantCulture);
    }

    public string Format(int value) =>
        value.ToString(value < 1000 ? "0" : "0.0E0", CultureInfo.InvariantCulture);
}
