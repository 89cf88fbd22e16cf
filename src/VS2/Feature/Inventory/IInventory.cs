namespace VS2.Feature.Inventory;

/// <summary>Holdings by resource key, as readers see them; only the model changes them.</summary>
public interface IInventory
{
    OrderedDictionary<string, SNU> DictItems { get; }

    SNU GetOrCreateItem(string key);

    IEnumerable<SNU> GetInventoryItems();

    bool HasEnough(IEnumerable<SNU> costs);
}
