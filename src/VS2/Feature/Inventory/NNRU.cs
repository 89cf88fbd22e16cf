namespace VS2.Feature.Inventory;

/// <summary>An amount with a rate, keyed by row id.</summary>
public sealed class NNRU
{
    public NNRU(int id, double amount, double rate)
    {
        Id = id;
        Amount = amount;
        Rate = rate;
    }

    public int Id { get; internal set; }

    public double Amount { get; internal set; }

    public double Rate { get; internal set; }
}
