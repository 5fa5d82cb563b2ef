/*
 * Checks the game's texts against each other and against the source code that uses them. The first
 * test compares the two languages of each text. The other two read the C# files of the game folder
 * and pick out keys with regular expressions: one looks at known calls, the other at any quoted
 * lower-case word. They need the source tree to lie where it was at compile time.
 */
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Tindaro.Tests;

public sealed partial class TextTests : IDisposable
{
    // Words of the code that are no texts: services, settings, parts of names. Avatar addresses and pictures are known apart.
    private static readonly string[] s_notTexts =
    [
        "clipboard", "datas", "i18ns", "datasvr", "gamesvr", "loginsvr", "socialsvr", "dev", "taptap", "en", "true", "false",
        "http", "hues", "shades", "media_extra", "pen_",
    ];

    private readonly StateStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryTextHasBothLanguagesWithTheSamePlaceholders() => _stage.Do(() => Assert.All(TextSources.All, entry =>
    {
        Assert.Equal(["en", "zh-Hans"], entry.Value.Keys.Order());
        // Parse throws on unbalanced braces, so this catches a malformed text as well as an empty
        // one.
        Assert.All(entry.Value.Values, text => Assert.NotEmpty(CompositeFormat.Parse(text).Format));
        // The placeholders are compared as sorted sets, so a translation may reorder or repeat
        // them but not lose one.
        Assert.Equal(PlaceholdersOf(entry.Value["zh-Hans"]), PlaceholdersOf(entry.Value["en"]));
    }));

    [Fact]
    public void EveryKeyThatTheCodeSpellsOutHasAText()
    {
        var keys = Directory.EnumerateFiles(Folder("game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeyInUse().Matches(File.ReadAllText(path)))
            .SelectMany(match => match.Groups["key"].Captures.Select(key => key.Value))
            .ToHashSet();
        // These known keys prove that the pattern still matches. Without them a pattern that finds
        // nothing would pass the next check.
        Assert.Superset(new HashSet<string> { "player_in_game", "login_fail", "privacy_accept" }, keys);
        Assert.Empty(keys.Except(_stage.Get(() => TextSources.All.Keys)));
    }

    /// <summary>Catches the keys that reach the texts through helpers of the screens, which the test above cannot know.</summary>
    [Fact]
    public void EveryLowerCaseWordOfTheCodeIsATextOrNamesSomethingElse()
    {
        // A word that equals the name of an asset file, without its extension, is taken for that
        // asset.
        var assets = Directory.EnumerateFiles(Folder("assets"), "*", SearchOption.AllDirectories).Select(Path.GetFileNameWithoutExtension);
        var words =
            from path in Directory.EnumerateFiles(Folder("game"), "*.cs", SearchOption.AllDirectories)
            where !path.Contains($"{Path.DirectorySeparatorChar}Names{Path.DirectorySeparatorChar}") && !path.EndsWith("I18nsTable.cs")
            from Match match in Word().Matches(CommentLine().Replace(File.ReadAllText(path), ""))
            let word = match.Groups[1].Value
            where !word.StartsWith("local", StringComparison.Ordinal)
            select word;
        // What is left is neither an asset, a listed word nor a text. A new word of the code that
        // is no text belongs in s_notTexts.
        Assert.Empty(words.Except(assets!).Except(s_notTexts).Except(_stage.Get(() => TextSources.All.Keys)));
    }

    /// <summary>
    /// The compiler fills in thisFile with the path of this source file, and two folders up from
    /// there lie the game and its assets.
    /// </summary>
    private static string Folder(string name, [CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "../..", name);

    private static IEnumerable<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order();

    // A quoted lower-case word, but for an object's name and the tail of an interpolated or verbatim text.
    [GeneratedRegex(@"(?<![\w$@""\\])(?<!Named\()""([a-z][a-z0-9_]*)""")]
    private static partial Regex Word();

    /// <summary>
    /// Drops whole comment lines only; a comment behind code is still searched for words.
    /// </summary>
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    /// <summary>
    /// Takes the index alone, so a placeholder with a format, such as {0:F1}, counts as 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Push may take several keys in a row. The repeated group captures each quoted one that a
    /// comma follows, which is why the test reads Captures and not just Value.
    /// </summary>
    [GeneratedRegex("""
        (Texts\.Get|XHintView\.Push|ShowTip
            |Ui\.(Headline|Title|Heading|Body|Caption|\w*(?<!Icon)Button|Link|Tab|Field|TextArea|Empty))
            \(\s*"(?<key>\w+)"\s*[,)]
        | XPopUpView\.Push\((\s*"(?<key>\w+)",)+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyInUse();
}
