using ZanKit.Utils;

namespace VS2.Common;

public static partial class Utils
{
    /// <summary>
    /// Rounds to a neighbouring whole number at random, up with the probability of the fraction: 2.9 gives 3 nine
    /// times in ten, and a whole number stays as it is.
    /// </summary>
    public static int Double2RandomInt(double v)
    {
        var r = ZanRandom.Value01();
        var a = (int)Math.Floor(v);
        return r < v - a ? a + 1 : a;
    }
}
