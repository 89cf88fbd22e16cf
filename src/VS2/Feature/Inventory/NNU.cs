namespace VS2.Feature.Inventory;

/// <summary>An amount of a resource named by its row id.</summary>
public sealed class NNU
{
    public NNU(int k, double v)
    {
        K = k;
        V = v;
    }

    public int K { get; internal set; }

    public double V { get; internal set; }
}
