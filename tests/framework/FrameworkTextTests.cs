/*
 * Checks the text services: the translation table, the labels that follow it, and the sensitive
 * word filter for whole texts and typed input. Both services read text resources, so the
 * constructor registers a small table before each test, and the filter test supplies its own word
 * list. Widget tests read the outcome from the screen or the field.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class FrameworkTextTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    /// <summary>
    /// Columns are separated by tabs, and both kinds of line end occur. "score" has no English
    /// cell, and "broken" asks for a second value although the lookup passes one.
    /// </summary>
    public FrameworkTextTests() =>
        Resources.Register(XTableBaseModel.I18nResource, () => "key\tzh\ten\r\nhello\t你好\tHello\nscore\t{0} 分\nbroken\t{1}\n");

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// An unknown or null key gives "[404]" and the key. An unknown language, a missing cell or a
    /// format that cannot be filled gives "&lt;Error&gt;".
    /// </summary>
    [Theory]
    [InlineData("score", "zh", "7 分")]
    [InlineData("hello", "en", "Hello")]
    [InlineData("missing", "en", "[404]missing")]
    [InlineData(null, "en", "[404]")]
    [InlineData("hello", "fr", "<Error>")]
    [InlineData("score", "en", "<Error>")]
    [InlineData("broken", "zh", "<Error>")]
    public void ALookupNeverThrows(string? key, string language, string text) =>
        Assert.Equal(text, XTableBaseModel.I18n.GetValuesByKeyAndLanguage(key, language, 7));

    [Fact]
    public void ALabelStartsInEnglishWhenTheLanguageIsUnknownAndFollowsAChange()
    {
        XTableBaseModel.I18n.Language = "fr";
        _stage.Spawn(new Label(), new XUITextI18N { m_textKey = "hello" });
        Assert.Equal(["Hello"], _stage.VisibleTexts());

        XTableBaseModel.I18n.Language = "zh";
        // Changing the language does not by itself tell the label; this event does.
        XGameBase.SendEvent(XUITextI18N.UpdateLanguage);

        Assert.Equal(["你好"], _stage.VisibleTexts());
    }

    /// <summary>
    /// "abc" and "bcd" overlap in "abcd", so all four letters are masked, and case is ignored. One
    /// space inside a word is masked with it, two spaces break the match, and leading white space
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("\t\n 你是笨蛋吗", "你是**吗")]
    [InlineData("abcd ABC", "**** ***")]
    [InlineData("笨 蛋，笨  蛋，笨鸡蛋", "***，笨  蛋，笨鸡蛋")]
    [InlineData("a b, 笨", "a b, 笨")]
    public void ListedWordsAreMaskedAndBlankLinesAreNoWords(string text, string filtered)
    {
        // The mixed line ends leave an empty line and one with a single space. Taken as words,
        // they would mask ordinary spaces.
        Resources.Register(XSensitiveFilter.WordList, () => "笨蛋\r\n\r\n \nabc\n\rbcd\r");

        Assert.Equal(filtered, XSensitiveFilter.Instance.Filter(text));
    }

    [Fact]
    public void AMissingWordListIsAnErrorEveryTime()
    {
        using var bare = new Stage();

        // Asking twice shows that the failed load is not kept as an empty list.
        Assert.All([1, 2], _ =>
            Assert.Equal("the 'sensitive.txt' don't exit", Record.Exception(() => XSensitiveFilter.Instance.Filter("")).Message));
    }

    [Fact]
    public void AFieldIsFilteredAsThePlayerTypes()
    {
        var field = new TextField();
        _stage.Spawn(field, new XInputFieldFilter());
        field.Focus();

        // Spaces and the listed punctuation are dropped as they are typed. That brings the two
        // characters of the word together, so they are masked although they arrived apart.
        Array.ForEach(["你 ", "笨", "`!@#$%^&-+=|\\;:\"',.?/<>[]{}", "蛋", "_(ok)"], _stage.Type);

        Assert.Equal("你**_(ok)", field.Text);
    }
}
