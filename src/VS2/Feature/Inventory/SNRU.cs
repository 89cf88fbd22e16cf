namespace VS2.Feature.Inventory;

/// <summary>An amount with a rate, keyed by text.</summary>
public sealed class SNRU
{
    public SNRU(string key, double amount, double rate)
    {
        Key = key;
        Amount = amount;
        Rate = rate;
    }

    public string Key { get; internal set; }

    public double Amount { get; internal set; }

    public double Rate { get; internal set; }
}
