using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Tindaro.Tests;

public sealed partial class TextTests : IDisposable
{
    private readonly StateStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryTextHasBothLanguagesWithTheSamePlaceholders() => _stage.Do(() => Assert.All(TextSources.All, entry =>
    {
        Assert.Equal(["en", "zh-Hans"], entry.Value.Keys.Order());
        Assert.All(entry.Value.Values, text => Assert.NotEmpty(CompositeFormat.Parse(text).Format));
        Assert.Equal(PlaceholdersOf(entry.Value["zh-Hans"]), PlaceholdersOf(entry.Value["en"]));
    }));

    [Fact]
    public void EveryKeyThatTheCodeSpellsOutHasAText()
    {
        var keys = Directory.EnumerateFiles(GameFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeyInUse().Matches(File.ReadAllText(path)))
            .SelectMany(match => match.Groups["key"].Captures.Select(key => key.Value))
            .ToHashSet();
        Assert.Superset(new HashSet<string> { "player_in_game", "login_fail", "privacy_accept" }, keys);
        Assert.Empty(keys.Except(_stage.Get(() => TextSources.All.Keys)));
    }

    private static string GameFolder([CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "../../game");

    private static IEnumerable<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order();

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("""
        (Texts\.Get|XHintView\.Push|ShowTip
            |Ui\.(Headline|Title|Heading|Body|Caption|\w*(?<!Icon)Button|Link|Tab|Field|TextArea|Empty))
            \(\s*"(?<key>\w+)"\s*[,)]
        | XPopUpView\.Push\((\s*"(?<key>\w+)",)+
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyInUse();
}
