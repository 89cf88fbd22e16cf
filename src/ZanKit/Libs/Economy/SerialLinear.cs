/*
 * Computes an arithmetic series by level, where level 1 is the first value and level 0 is 0.
 */
namespace ZanKit.Libs.Economy;

public sealed class SerialLinear : ISerial<double>
{
    private readonly double _first;
    private readonly double _step;

    public SerialLinear(double first, double step)
    {
        _first = first;
        _step = step;
    }

    /// <summary>
    /// First 5 and step 3 give 5 + 3 * 3 = 14 at level 4.
    /// </summary>
    public double Get(int level) => level == 0 ? 0 : _first + (_step * (level - 1));

    public double SumOf(int start, int count) => throw new NotImplementedException();

    public int LevelsOfTotalValue(int startLevel, double totalValue) => throw new NotImplementedException();
}
