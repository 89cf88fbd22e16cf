using System.Globalization;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using ZanKit.Utils;

namespace VS2.Feature.Context;

/// <summary>Loot boxes rolled into science and card copies of the cards available on the current planet.</summary>
public sealed partial class Game
{
    private const string KeyLootSci = "sci";

    private readonly List<SDCard>[] _lootCandidates = [[], [], []];
    private int _lootCandidatesLevel = -1;

    /// <summary>The box's science first, then its cards, each card once with its copies.</summary>
    internal List<SNU> GenLootBoxRewards(SDLootBox lootBox)
    {
        var cards = GenLootBoxFluctuation(
            lootBox.KindDeterminedList,
            lootBox.KindWeightList,
            lootBox.KindsRandomN,
            lootBox.CountDeterminedList,
            lootBox.CountWeightList,
            lootBox.CountsRandomN);
        var range = lootBox.Sci.Split('~');
        var min = Whole(range[0]);
        var max = range.Length > 1 ? Whole(range[1]) : min;
        var rewards = new List<SNU> { new(KeyLootSci, ZanRandom.Range(min, max + 1)) };
        rewards.AddRange(cards);
        return rewards;
    }

    /// <summary>The guaranteed kinds and copies per star plus the weighted extra draws, rolled into card copies.</summary>
    internal List<SNU> GenLootBoxFluctuation(
        IEnumerable<SNU> kindsBase,
        IEnumerable<SNU> kindsWeight,
        int kindsN,
        IEnumerable<SNU> countsBase,
        IEnumerable<SNU> countsWeight,
        int countsN)
    {
        var kinds = StarMap(kindsN == 0 ? kindsBase : UnitExtends.SNUAdd(kindsBase, CountDraws(Loot.PickAll(kindsWeight, kindsN))));
        var counts = StarMap(countsN == 0 ? countsBase : UnitExtends.SNUAdd(countsBase, CountDraws(Loot.PickAll(countsWeight, countsN))));
        return GenLootCards(kinds, counts);
    }

    /// <summary>Per star 1 to 3: that many distinct cards of the star, among which the copies fall at random.</summary>
    internal List<SNU> GenLootCards(IReadOnlyDictionary<int, int> kinds, IReadOnlyDictionary<int, int> counts)
    {
        var result = new List<SNU>();
        for (var star = SDCard.Star1; star <= SDCard.Star3; star++)
        {
            var copies = counts.GetValueOrDefault(star);
            if (copies == 0)
            {
                continue;
            }

            var chosen = LootCandidates(star).RandomElementsFrom(kinds.GetValueOrDefault(star));
            for (var pick = 0; pick < copies && chosen.Count > 0; pick++)
            {
                AddOne(result, chosen[ZanRandom.Range(0, chosen.Count)].Key);
            }
        }

        return result;
    }

    // The cards a box can give: unlocked at the planet level, or at the shop's level when that is higher, by
    // star in table order. Kept until the level changes, since every roll asks.
    private List<SDCard> LootCandidates(int star)
    {
        var level = Math.Max(GetPrestige().Level, Global.SHOP_UNLOCK_LEVEL);
        if (level != _lootCandidatesLevel)
        {
            foreach (var list in _lootCandidates)
            {
                list.Clear();
            }

            foreach (var card in SDCard.GetAllUnlockCardsByLv(level))
            {
                if (card.Star is >= SDCard.Star1 and <= SDCard.Star3)
                {
                    _lootCandidates[card.Star - 1].Add(card);
                }
            }

            _lootCandidatesLevel = level;
        }

        return _lootCandidates[star - 1];
    }

    private static void AddOne(List<SNU> counted, string key)
    {
        foreach (var entry in counted)
        {
            if (entry.K == key)
            {
                entry.V++;
                return;
            }
        }

        counted.Add(new SNU(key, 1));
    }

    // Draws counted per key, keys in first-drawn order.
    private static List<SNU> CountDraws(List<string> draws)
    {
        var counted = new List<SNU>();
        foreach (var key in draws)
        {
            AddOne(counted, key);
        }

        return counted;
    }

    // A star listed twice is summed rather than refused.
    private static Dictionary<int, int> StarMap(IEnumerable<SNU> entries)
    {
        var map = new Dictionary<int, int>();
        foreach (var entry in entries)
        {
            var star = int.Parse(entry.K, NumberStyles.Integer, CultureInfo.InvariantCulture);
            map[star] = map.GetValueOrDefault(star) + (int)entry.V;
        }

        return map;
    }

    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
