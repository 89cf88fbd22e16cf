namespace ZanKit.Utils;

/// <summary>Approximate comparison and rounding to nearest with halves to the even neighbour.</summary>
public static class FloatExtension
{
    public static bool EqualsApproximately(this float a, float b, float epsilon) => Math.Abs(a - b) < epsilon;

    public static bool EqualsApproximately(this double a, double b, float epsilon) => Math.Abs(a - b) < epsilon;

    public static int RoundInt(this float a) => (int)RoundHalfEven(a);

    public static int RoundInt(this double a) => (int)RoundHalfEven(a);

    public static long RoundLong(this double a) => (long)RoundHalfEven(a);

    // Adding 0.5 and flooring would round the largest double below 0.5 up to 1; the runtime's rounding does not.
    private static double RoundHalfEven(double a) => Math.Round(a, MidpointRounding.ToEven);
}
