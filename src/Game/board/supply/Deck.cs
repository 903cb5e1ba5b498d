namespace Tallowmere.Ravelstone.Board;

/// <summary>The cards of the chosen heroes, shuffled once and then dealt round and round.</summary>
public sealed class Deck
{
    readonly List<CharacterCard> cardList;

    public Deck(IEnumerable<CharacterModel> models)
    {
        cardList =
        [
            .. from model in models
               from layout in model.BlockLayoutList
               from copy in Enumerable.Range(0, layout.Amount)
               let shape = new BlockLayoutContainer(layout)
               select new CharacterCard(model.CharacterType, shape, layout.ManaCost, model.Sprite, model.BlockColor),
        ];
        ShuffleDeck();
    }

    public void ShuffleDeck()
    {
        for (var i = cardList.Count - 1; i > 0; i--)
        {
            var other = Run.Random.Range(0, i + 1);
            (cardList[i], cardList[other]) = (cardList[other], cardList[i]);
        }
    }

    public CharacterCard GetTopCard()
    {
        if (cardList is not [var card, ..])
            throw new InvalidOperationException("The deck has no cards: no chosen hero has a shape.");

        cardList.RemoveAt(0);
        cardList.Add(card);
        return card;
    }

    /// <summary>Puts cards on top of the deck, to be dealt next and in this order.</summary>
    public void AddCardToDeck(IEnumerable<CharacterCard> cards) => cardList.InsertRange(0, cards);
}
