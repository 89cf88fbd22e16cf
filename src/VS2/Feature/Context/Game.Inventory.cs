using VS2.Feature.Inventory;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>
/// The inventory side of the game: every change is announced with <see cref="EventResChanged"/>. Amounts are
/// copied before the events go out, so a listener that reprices (and so rewrites a shared price list) cannot
/// change what is reported.
/// </summary>
public sealed partial class Game
{
    // One announcement per nesting depth, reused: a listener that changes holdings in turn gets the next one.
    private readonly List<EventResChanged> _resChanged = [];
    private int _resChangedDepth;

    public OrderedDictionary<string, SNU> DictItems
    {
        get => compInventory.DictItems;
        internal set => compInventory.DictItems = value;
    }

    public SNU GetOrCreateItem(string key) => compInventory.GetOrCreateItem(key);

    public IEnumerable<SNU> GetInventoryItems() => compInventory.GetInventoryItems();

    public bool HasEnough(IEnumerable<SNU> costs) => compInventory.HasEnough(costs);

    public bool HasEnough(string k, double v) => compInventory.HasEnough(k, v);

    public bool HasEnough(SNU snu) => compInventory.HasEnough(snu.K, snu.V);

    internal void DepositU(SNU item)
    {
        ArgumentNullException.ThrowIfNull(item);
        DepositU(item.K, item.V);
    }

    public void DepositU(string key, double amount) => DepositInto(compInventory.GetOrCreateItem(key), amount);

    /// <summary>Deposits into an item of this game's inventory that the caller kept (see <see cref="CompInventory.Generation"/>).</summary>
    internal void DepositInto(SNU holding, double amount)
    {
        holding.V += amount;
        AnnounceChange(holding.K, amount, holding.V);
    }

    /// <summary>Deposits the whole list, then announces each item with the holding after the whole list.</summary>
    internal void Deposit(IEnumerable<SNU> items)
    {
        var copies = Copy(items);
        compInventory.Deposit(copies);
        Announce(copies, 1);
    }

    internal bool TryConsume(IEnumerable<SNU> cost)
    {
        var copies = Copy(cost);
        if (!compInventory.TryConsume(copies))
        {
            return false;
        }

        Announce(copies, -1);
        return true;
    }

    internal bool TryConsume(string key, double amount)
    {
        if (!compInventory.TryConsume(key, amount, false))
        {
            return false;
        }

        AnnounceChange(key, -amount, compInventory.GetOrCreateItem(key).V);
        return true;
    }

    /// <summary>Reports the full amount taken even when the holding stopped at 0.</summary>
    internal void Consume(string key, double amount, bool overload)
    {
        compInventory.Consume(key, amount, overload);
        AnnounceChange(key, -amount, compInventory.GetOrCreateItem(key).V);
    }

    internal void ConsumeU(IEnumerable<SNU> costs, bool overload)
    {
        var copies = Copy(costs);
        compInventory.ConsumeU(copies, overload);
        Announce(copies, -1);
    }

    /// <summary>A new game's holdings of science and of the first region's product; other items stay.</summary>
    internal void InitInventory()
    {
        compInventory.GetOrCreateItem(KeySci).V = Global.INIT_RES_AMOUNT_SCI;
        compInventory.GetOrCreateItem(KeyR1).V = Global.INIT_RES_AMOUNT_R1;
    }

    private const string KeySci = "sci";
    private const string KeyR1 = "R1";

    private static List<SNU> Copy(IEnumerable<SNU> items)
    {
        var copies = new List<SNU>();
        foreach (var item in items)
        {
            copies.Add(new SNU(item.K, item.V));
        }

        return copies;
    }

    private void Announce(List<SNU> items, int sign)
    {
        foreach (var item in items)
        {
            AnnounceChange(item.K, sign * item.V, compInventory.GetOrCreateItem(item.K).V);
        }
    }

    private void AnnounceChange(string key, double delta, double current)
    {
        if (_resChangedDepth == _resChanged.Count)
        {
            _resChanged.Add(new EventResChanged(key, delta, current));
        }

        var announcement = _resChanged[_resChangedDepth];
        announcement.Reuse(key, delta, current);
        _resChangedDepth++;
        try
        {
            EmitEvent(announcement);
        }
        finally
        {
            _resChangedDepth--;
        }
    }
}
