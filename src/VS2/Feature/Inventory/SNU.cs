namespace VS2.Feature.Inventory;

/// <summary>An amount of one resource. Shared by reference and changed in place.</summary>
public sealed class SNU
{
    public SNU(string k, double v)
    {
        K = k;
        V = v;
    }

    public string K { get; internal set; }

    public double V { get; internal set; }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{K}:{V}");
}
