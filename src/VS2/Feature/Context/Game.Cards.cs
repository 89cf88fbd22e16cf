using VS2.Feature.Card;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The cards: one entity per card row, keyed by the row's key, owned from level 1 on.</summary>
public sealed partial class Game
{
    /// <summary>
    /// One new card per row, replacing any there were. Built at once rather than on enumeration, so walking the
    /// result twice never creates the cards twice.
    /// </summary>
    public List<CardEntity> InitCardsBySd()
    {
        RemoveEntitiesOfType<CardEntity>();
        var cards = new List<CardEntity>();
        foreach (var row in SDCard.All())
        {
            cards.Add(AddEntity(new CardEntity(row.Key)));
        }

        return cards;
    }

    public CardEntity? GetCard(string key) => GetEntity<CardEntity>(key);
}
