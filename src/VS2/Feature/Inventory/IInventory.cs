namespace VS2.Feature.Inventory;

/// <summary>Holdings by resource key.</summary>
public interface IInventory
{
    OrderedDictionary<string, SNU> DictItems { get; set; }

    SNU GetOrCreateItem(string key);

    IEnumerable<SNU> GetInventoryItems();

    bool HasEnough(IEnumerable<SNU> costs);

    void DepositU(SNU item);

    void Deposit(IEnumerable<SNU> items);

    bool TryConsume(IEnumerable<SNU> cost);

    void Consume(string key, double amount, bool overload);

    void ConsumeU(IEnumerable<SNU> costs, bool overload);
}
