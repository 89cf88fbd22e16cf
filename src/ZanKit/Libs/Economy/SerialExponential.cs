/*
 * Computes a geometric series by level, where level 1 is the base value and level 0 is 0.
 */
namespace ZanKit.Libs.Economy;

public sealed class SerialExponential : ISerial<double>
{
    private readonly double _baseValue;
    private readonly double _incFactor;

    public SerialExponential(double baseValue, double incFactor)
    {
        _baseValue = baseValue;
        _incFactor = incFactor;
    }

    /// <summary>
    /// Base 10 and factor 2 give 10 * 2^2 = 40 at level 3.
    /// </summary>
    public double Get(int level) => level == 0 ? 0 : _baseValue * Math.Pow(_incFactor, level - 1);

    public double SumOf(int start, int count) => throw new NotImplementedException();

    public int LevelsOfTotalValue(int startLevel, double totalValue) => throw new NotImplementedException();
}
