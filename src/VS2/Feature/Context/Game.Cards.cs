using VS2.Feature.Card;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The cards, one per card row in table order, and the lists the card views read.</summary>
public sealed partial class Game
{
    private readonly List<CardEntity> _cards = [];
    private readonly Dictionary<string, CardEntity> _cardsByKey = new(StringComparer.Ordinal);

    /// <summary>A card over the inventory's own entry of its key (created at 0 when missing).</summary>
    internal CardEntity CreateCard(SDCard sd)
    {
        ArgumentNullException.ThrowIfNull(sd);
        var card = AddEntity(new CardEntity(sd, GetOrCreateItem(sd.Key)));
        _cards.Add(card);
        _cardsByKey[card.Id] = card;
        return card;
    }

    /// <summary>One new card per row, replacing any there were. Made at once, so walking the result twice is safe.</summary>
    internal List<CardEntity> InitCardsBySd()
    {
        foreach (var old in _cards)
        {
            RemoveEntity(old);
        }

        _cards.Clear();
        _cardsByKey.Clear();
        foreach (var sd in SDCard.All())
        {
            CreateCard(sd);
        }

        return [.. _cards];
    }

    public CardEntity? GetCard(string key) => _cardsByKey.GetValueOrDefault(key);

    /// <summary>All cards in table order; a live list that only the card set-up changes.</summary>
    public IReadOnlyList<CardEntity> GetCards() => _cards;

    /// <summary>Owned cards by row id.</summary>
    public List<CardEntity> GetOwnedCards()
    {
        var owned = new List<CardEntity>();
        foreach (var card in _cards)
        {
            if (card.Level > 0)
            {
                owned.Add(card);
            }
        }

        owned.Sort(ByRowId);
        return owned;
    }

    /// <summary>Owned cards of one region, in store order.</summary>
    public List<CardEntity> GetOwnedCards(string regionKey)
    {
        var owned = new List<CardEntity>();
        foreach (var card in _cards)
        {
            if (card.Level > 0 && card.Sd.Factory == regionKey)
            {
                owned.Add(card);
            }
        }

        return owned;
    }

    /// <summary>Cards available at the planet level and not owned, by row id.</summary>
    public List<CardEntity> GetNotOwnedCards()
    {
        var cards = new List<CardEntity>();
        foreach (var card in _cards)
        {
            if (card.Level == 0 && IsCardUnlocked(card.Sd))
            {
                cards.Add(card);
            }
        }

        cards.Sort(ByRowId);
        return cards;
    }

    /// <summary>Cards not available yet, by unlock level; cards of the same level keep table order.</summary>
    public List<CardEntity> GetLockedCards()
    {
        var locked = new List<CardEntity>();
        foreach (var card in _cards)
        {
            if (!IsCardUnlocked(card.Sd))
            {
                locked.Add(card);
            }
        }

        return [.. locked.OrderBy(c => c.Sd.UnlockLv)];
    }

    public List<CardEntity> GetCardsByRegionAndStar(SDFactory region, int star)
    {
        ArgumentNullException.ThrowIfNull(region);
        var cards = new List<CardEntity>();
        foreach (var card in _cards)
        {
            if (card.Sd.Factory == region.Key && card.Sd.Star == star)
            {
                cards.Add(card);
            }
        }

        cards.Sort(ByRowId);
        return cards;
    }

    public bool IsCardUnlocked(SDCard sd)
    {
        ArgumentNullException.ThrowIfNull(sd);
        return GetPrestige().Level >= sd.UnlockLv;
    }

    public int CountUnlockedCards()
    {
        var count = 0;
        foreach (var card in _cards)
        {
            if (IsCardUnlocked(card.Sd))
            {
                count++;
            }
        }

        return count;
    }

    public int CountOwnedCards()
    {
        var count = 0;
        foreach (var card in _cards)
        {
            if (card.Level > 0)
            {
                count++;
            }
        }

        return count;
    }

    public int CountAllCards() => _cards.Count;

    private static int ByRowId(CardEntity a, CardEntity b) => a.Sd.Id.CompareTo(b.Sd.Id);
}
