using System.Text.RegularExpressions;

namespace Kestrom;

/// <summary>Masks the words that the resource "sensitive" lists, one a line.</summary>
public sealed class XSensitiveFilter : XSingleton<XSensitiveFilter>
{
    public const string WordList = "sensitive";

    private const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    private WordSearch? wordSearch;

    /// <summary>The text without leading white space, and with "*" for each character of a listed word.</summary>
    public string Filter(string sourceText) => (wordSearch ??= Init()).Replace(sourceText.TrimStart(), '*');

    private static WordSearch Init() => InitFileName(WordList);

    private static WordSearch InitFileName(string path) =>
        InitContent(Resources.Load<string>(path) ?? throw new FileNotFoundException("the 'sensitive.txt' don't exit"));

    private static WordSearch InitContent(string text)
    {
        var search = new WordSearch(jumpLength: 1);
        foreach (var line in Regex.Split(text, LINE_SPLIT_RE).Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            search.Add(line.Trim());
        }

        return search;
    }
}
