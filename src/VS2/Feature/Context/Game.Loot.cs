using System.Globalization;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using ZanKit.Utils;

namespace VS2.Feature.Context;

/// <summary>Rolling a loot box into science and card copies.</summary>
public sealed partial class Game
{
    private const string KeySciLoot = "sci";

    /// <summary>The box's science first, then its cards.</summary>
    public IEnumerable<SNU> GenLootBoxRewards(SDLootBox lootBox)
    {
        ArgumentNullException.ThrowIfNull(lootBox);
        var cards = GenLootBoxFluctuation(
            lootBox.KindDeterminedList, lootBox.KindWeightList, lootBox.KindsRandomN,
            lootBox.CountDeterminedList, lootBox.CountWeightList, lootBox.CountsRandomN);
        var range = lootBox.Sci.Split('~');
        var min = WholeNumber(range[0]);
        var max = range.Length > 1 ? WholeNumber(range[1]) : min;
        List<SNU> rewards = [new SNU(KeySciLoot, ZanRandom.Range(min, max + 1))];
        rewards.AddRange(cards);
        return rewards;
    }

    /// <summary>The guaranteed kinds and copies per star, plus the weighted extra draws, rolled into cards.</summary>
    public IEnumerable<SNU> GenLootBoxFluctuation(
        IEnumerable<SNU> kindsBase, IEnumerable<SNU> kindsWeight, int kindsN,
        IEnumerable<SNU> countsBase, IEnumerable<SNU> countsWeight, int countsN)
    {
        var kinds = StarMap(WithDraws(kindsBase, kindsWeight, kindsN));
        var counts = StarMap(WithDraws(countsBase, countsWeight, countsN));
        return GenLootCards(kinds, counts);
    }

    /// <summary>
    /// For each star, a number of distinct cards unlocked by now, among which the copies are spread at random.
    /// Copies of a star with no kinds are lost.
    /// </summary>
    public IEnumerable<SNU> GenLootCards(IReadOnlyDictionary<int, int> kinds, IReadOnlyDictionary<int, int> counts)
    {
        var candidates = new List<SDCard>(SDCard.GetAllUnlockCardsByLv(Math.Max(GetPrestige().Level, Global.SHOP_UNLOCK_LEVEL)));
        IEnumerable<SNU> result = [];
        for (var star = 1; star <= 3; star++)
        {
            var copies = counts.GetValueOrDefault(star);
            if (copies == 0)
            {
                continue;
            }

            var ofStar = candidates.FindAll(card => card.Star == star);
            var chosen = ofStar.RandomElementsFrom(kinds.GetValueOrDefault(star)).ConvertAll(static card => card.Key);
            result = UnitExtends.SNUAdd(result, Counted(Loot.random_select_keys(chosen, copies)));
        }

        return new List<SNU>(result);
    }

    private static IEnumerable<SNU> WithDraws(IEnumerable<SNU> guaranteed, IEnumerable<SNU> weights, int draws) =>
        draws == 0 ? guaranteed : UnitExtends.SNUAdd(guaranteed, Counted(Loot.PickAll(weights, draws)));

    private static List<SNU> Counted(List<string> keys)
    {
        var counted = new List<SNU>();
        foreach (var key in keys)
        {
            if (counted.Find(snu => snu.K == key) is { } entry)
            {
                entry.V += 1;
            }
            else
            {
                counted.Add(new SNU(key, 1));
            }
        }

        return counted;
    }

    private static Dictionary<int, int> StarMap(IEnumerable<SNU> perStar)
    {
        var map = new Dictionary<int, int>();
        foreach (var entry in perStar)
        {
            map[int.Parse(entry.K, NumberStyles.Integer, CultureInfo.InvariantCulture)] = (int)entry.V;
        }

        return map;
    }

    private static int WholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
