namespace VS2;

/// <summary>A resource amount: a key and a (possibly fractional) amount. Shared by reference and changed in place.</summary>
public sealed class SNU
{
    public SNU(string k, double v)
    {
        K = k;
        V = v;
    }

    public string K { get; set; }

    public double V { get; set; }
}
