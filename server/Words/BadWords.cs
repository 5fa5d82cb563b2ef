namespace Tindaro.Server;

/// <summary>The short list of words that players may not show to each other.</summary>
internal static class BadWords
{
    private static readonly string[] All = Embedded.Lines("words/refused.txt");

    /// <summary>The refused words in a text, in the order in which they first appear.</summary>
    public static IEnumerable<string> FindIn(string text) => All
        .Where(word => text.Contains(word, StringComparison.OrdinalIgnoreCase))
        .OrderBy(word => text.IndexOf(word, StringComparison.OrdinalIgnoreCase));

    public static string Mask(string text) => All.Aggregate(text, StarOut);

    public static string StarOut(string text, string word) =>
        text.Replace(word, new string('*', word.Length), StringComparison.OrdinalIgnoreCase);
}
