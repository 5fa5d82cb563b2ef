namespace Tindaro.Server;

/// <summary>Deals the words that a player chooses from.</summary>
internal sealed class WordDealer(Database db)
{
    private const int OfferSize = 6;
    private const int FromCards = 2;

    /// <summary>Words from the player's cards come first, since a screen may show only the first few.</summary>
    public DrawableWord[] Deal(string playerId, IReadOnlyCollection<string> avoid)
    {
        var inUse = db.Texts("SELECT key FROM word_cards WHERE player_id = $1 AND in_use", playerId);
        var cardWords = Vocabulary.Cards.Where(card => inUse.Contains(card.Key)).SelectMany(card => card.Words);
        return [.. Pick(cardWords, FromCards).Concat(Pick(Vocabulary.Everyday, OfferSize)).Take(OfferSize)];

        IEnumerable<DrawableWord> Pick(IEnumerable<DrawableWord> words, int count) =>
            words.Where(word => !avoid.Contains(word.Id)).Shuffle().Take(count);
    }
}
