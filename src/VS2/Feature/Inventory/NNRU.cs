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

    public int Id { get; set; }

    public double Amount { get; set; }

    public double Rate { get; set; }
}
