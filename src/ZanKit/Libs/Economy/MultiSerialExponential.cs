namespace ZanKit.Libs.Economy;

/// <summary>Several exponential series read at the same level, in the order they were given.</summary>
public sealed class MultiSerialExponential : ISerial<List<double>>
{
    private readonly List<SerialExponential> _serials;

    public MultiSerialExponential(IEnumerable<(double BaseValue, double IncFactor)> serials)
    {
        _serials = [.. serials.Select(s => new SerialExponential(s.BaseValue, s.IncFactor))];
    }

    public List<double> Get(int level) => _serials.ConvertAll(s => s.Get(level));

    public List<double> SumOf(int start, int count) => throw new NotImplementedException();

    public int LevelsOfTotalValue(int startLevel, List<double> totalValue) => throw new NotImplementedException();
}
