/*
 * Checks the game's data tables: how they are stored, how they load and how lookups answer. The
 * StateStage has already loaded the real tables, which the tests of the shipped data read through
 * XGame. The other tests fill small tables by hand or load a fresh XTableModel, to reach errors
 * and edge cases that the real data does not offer.
 */
using Table;

namespace Tindaro.Tests;

public sealed class TableTests : IDisposable
{
    private readonly StateStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheResourceHoldsTheThreeTablesAsBase64UnderTheirFixedFieldNumbers() => _stage.Do(() =>
    {
        var members = DatasResource.Read();
        Assert.Equal(["globals", "i18ns", "shop"], members.Keys.Cast<string>().Order());

        // Field 669295, mode2_time, as a varint, and then its value of 150.
        Assert.Contains("F8E6C6029601", Convert.ToHexString(Convert.FromBase64String((string)members["globals"]!)));
        Assert.Equal((6, 6), (XGame.GlobalsTable.Mode1Player, XGame.GlobalsTable.PkTableNumber));
        Assert.Equal("确定", new XI18nV2().GetValuesByKey("confirm"));
    });

    /// <summary>
    /// A row is usable if its name is a text key, its template has an image with a texture at the
    /// root, and the shop lists the row under its type.
    /// </summary>
    [Fact]
    public void EveryShopRowHasItsNameAndItsTemplate() => _stage.Do(() => Assert.All(XGame.ShopTable.Datas, row =>
    {
        Assert.True(TextSources.All.ContainsKey(row.Name));
        Assert.NotNull(Resources.Require<Template>("Shop/" + row.ResKey).Build().Require<Image>().Texture);
        Assert.Contains(row, XGame.ShopModel.ShopList[row.ShopType]);
    }));

    /// <summary>
    /// The language is checked before the key, so a missing key in an unknown language gives 505
    /// and not 404. Too few arguments give the error text, as does a key without a text in that
    /// language, for there is no fallback to English.
    /// </summary>
    [Theory]
    [InlineData("ratio", "zh-Hans", 2, "3/5")]
    [InlineData("ratio", "en", 2, "{3} of 5")]
    [InlineData("ratio", "zh-Hans", 1, "<Error>")]
    [InlineData("english_only", "zh-Hans", 0, "<Error>")]
    [InlineData("missing", "en", 0, "[404]missing")]
    [InlineData("ratio", "fr", 2, "[505]ratio")]
    [InlineData("missing", "fr", 0, "[505]missing")]
    public void ALookupAnswersItsTextOrAMarkedFallback(string key, string language, int argumentCount, string expected)
    {
        var table = new I18nsTable();
        // Doubled braces stand for literal ones, so the English text formats 3 and 5 as "{3} of
        // 5".
        table.Datas["ratio"] = new I18nsEntity { Texts = { ["zh-Hans"] = "{0}/{1}", ["en"] = "{{{0}}} of {1}" } };
        table.Datas["english_only"] = new I18nsEntity { Texts = { ["en"] = "Hello" } };
        object[] arguments = [3, 5];
        Assert.Equal(expected, _stage.Get(() => table.GetValuesByKeyAndLanguage(key, language, arguments[..argumentCount])));
    }

    [Fact]
    public void AnEmptyTableFailsOnceAndThenSupportsNoLanguage() => _stage.Do(() =>
    {
        var table = new I18nsTable();
        // Both calls are the same, but the first one changes the table's state, so their order
        // decides the answers.
        Assert.Equal(["<Error>", "[505]a"], [table.GetValuesByKey("a"), table.GetValuesByKey("a")]);
    });

    /// <summary>
    /// Numbers without a mapping, negative ones included, fall back to English.
    /// </summary>
    [Theory]
    [InlineData(6, "zh-Hans")]
    [InlineData(40, "zh-Hans")]
    [InlineData(41, "en")]
    [InlineData(42, "en")]
    [InlineData(-1, "en")]
    public void ASystemLanguageMapsToASupportedOne(int number, string expected) =>
        Assert.Equal(expected, _stage.Get(() => XGame.I18nsTable.GetLanguageBySystemLanguage(number)));

    [Fact]
    public void OfTwoShopRowsWithOneKeyTheLaterIsFoundAndMissesAreNull()
    {
        var table = new ShopTable { Datas = { new ShopEntity { Key = "a" }, new ShopEntity { Key = "a" } } };
        _stage.Do(() =>
        {
            Assert.Same(table.Datas[1], table.GetEntityByKey("a"));
            Assert.False(table.ContainsKey("b"));
            // With two rows, -1 and 2 lie just outside the valid indexes.
            Assert.All([table.GetEntityByKey("b"), table.GetEntityByIndex(-1), table.GetEntityByIndex(2)], Assert.Null);
        });
        // The repeated key is logged once, and each of the three misses logs a line. ContainsKey
        // logs none, or the count would be 4.
        Assert.Equal((1, 3), (_stage.CountLogged("has exit in table"), _stage.CountLogged("in Shop = null")));
    }

    [Fact]
    public void AMalformedMemberThrowsAndLeavesTheTablesBeforeIt() => _stage.Do(() =>
    {
        var (model, members) = (new XTableModel(), DatasResource.Read());
        // The tables load in the order globals, i18ns, shop. The bad text stops the loading at the
        // second, so the first is there and the third is still null.
        members["i18ns"] = "not base64";
        Assert.Throws<FormatException>(() => model.LoadTables(members));
        Assert.NotNull(model.Globals);
        Assert.Null(model.Shop);
    });

    [Fact]
    public void LoadingOverFramesTakesOneTableAFrame()
    {
        List<object> reports = [];
        var model = new XTableModel();
        _stage.Do(() => XGame.GameManager.StartRoutine(
            model.LoadTablesAsyncImpl(DatasResource.Read(), share => reports.Add(share), done => reports.Add(done))));
        // Three tables are reported after the start and two frames, each as the share loaded so
        // far. The final true takes one more frame.
        _stage.Frames(2);
        Assert.Equal([1 / 3f, 2 / 3f, 1f], reports);
        _stage.Frames();
        Assert.Equal(true, reports[3]);
        Assert.Equal(XGame.ShopTable, model.Shop);
    }
}
