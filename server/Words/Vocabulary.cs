/*
 * Reads word lists from embedded text once and finds a word again by an id made of its list's name
 * and position.
 */
namespace Tindaro.Server;

/// <summary>The words to draw and the topics for stories; each line of a word list is a category, a colon and its words.</summary>
public static class Vocabulary
{
    private static readonly string[] StoryTopics = Embedded.Lines("words/story-topics.txt");

    public static IReadOnlyList<DrawableWord> Everyday { get; } = Load("everyday");

    public static IReadOnlyList<WordPack> Cards { get; } =
    [
        new("card_food", "舌尖美味", Price: 100, IsNew: false, Load("food")),
        new("card_tales", "童话传说", Price: 150, IsNew: false, Load("tales")),
        new("card_idioms", "趣味成语", Price: 200, IsNew: true, Load("idioms")),
    ];

    internal static string AnyStoryTopic() => StoryTopics[Random.Shared.Next(StoryTopics.Length)];

    /// <summary>
    /// Searches the cards whether or not a player owns them; an unknown id gives null.
    /// </summary>
    internal static DrawableWord? Find(string id) =>
        Everyday.Concat(Cards.SelectMany(card => card.Words)).FirstOrDefault(word => word.Id == id);

    /// <summary>
    /// The index runs on across the lines of a list, so the third word of food is food2, and
    /// inserting a word shifts the ids after it.
    /// </summary>
    private static DrawableWord[] Load(string list) =>
    [
        .. Embedded.Lines($"words/{list}.txt")
            .Select(line => line.Split(':'))
            .SelectMany(parts => parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries), (parts, text) => (parts, text))
            .Select((word, index) => new DrawableWord($"{list}{index}", word.text, Category: word.parts[0])),
    ];
}
