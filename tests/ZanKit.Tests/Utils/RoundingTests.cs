/*
 * Pins rounding of halves to the even neighbour for double and float, and the epsilon comparison
 * of two numbers.
 */
using ZanKit.Utils;

namespace ZanKit.Tests.Utils;

public sealed class RoundingTests
{
    /// <summary>
    /// The last row is the largest double below 0.5. Adding 0.5 and flooring would wrongly give 1,
    /// and the cast to float turns it into exactly 0.5, which goes to the even 0.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(2.4, 2)]
    [InlineData(2.6, 3)]
    [InlineData(-2.6, -3)]
    [InlineData(0.5, 0)]
    [InlineData(-0.5, 0)]
    [InlineData(0.49999999999999994, 0)]
    public void HalvesGoToTheEvenNeighbour(double value, long expected)
    {
        Assert.Equal(expected, value.RoundLong());
        Assert.Equal((int)expected, value.RoundInt());
        Assert.Equal((int)expected, ((float)value).RoundInt());
    }

    [Fact]
    public void LargeValuesRoundToLongWithoutOverflowingInt() =>
        Assert.Equal(5_000_000_002L, 5_000_000_001.5.RoundLong());

    /// <summary>
    /// The third row differs by 2, below its epsilon of 3, so the sign of the values does not
    /// matter, only their distance.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.05, 0.1f, true)]
    [InlineData(1.0, 1.2, 0.1f, false)]
    [InlineData(-1.0, 1.0, 3f, true)]
    public void ApproximateEqualityIsStrictlyWithinEpsilon(double a, double b, float epsilon, bool expected)
    {
        Assert.Equal(expected, a.EqualsApproximately(b, epsilon));
        Assert.Equal(expected, ((float)a).EqualsApproximately((float)b, epsilon));
    }
}
