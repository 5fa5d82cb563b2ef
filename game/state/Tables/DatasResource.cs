using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Table;

namespace Tindaro.Game;

/// <summary>The resource "datas": a JSON object of base64 tables, made from their sources so that it never goes stale.</summary>
public static class DatasResource
{
    public const string Path = "datas";
    public const string GlobalsMember = "globals";
    public const string I18nsMember = "i18ns";
    public const string ShopMember = "shop";

    public static void Register() => Resources.Register(Path, Build);

    /// <summary>Fills the table model from the resource and sets the player's language.</summary>
    public static void Load()
    {
        XGame.TableModel.LoadTables(Read());
        XGame.I18nsTable.Language = TextSources.PlayerLanguage;
    }

    /// <summary>The resource's members; one that is not a string reads as null.</summary>
    public static Hashtable Read() => new(JsonElement.Parse(Resources.Require<string>(Path)).EnumerateObject().ToDictionary(
        member => member.Name,
        member => member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null));

    private static string Build() => new JsonObject
    {
        [GlobalsMember] = Encode(GlobalsTable.Parser.ParseJson(Source(GlobalsMember))),
        [I18nsMember] = Encode(BuildTexts()),
        [ShopMember] = Encode(ShopTable.Parser.ParseJson(Source(ShopMember))),
    }.ToJsonString();

    private static I18nsTable BuildTexts()
    {
        var table = new I18nsTable();
        foreach (var (key, texts) in TextSources.All)
        {
            table.Datas.Add(key, new I18nsEntity { Texts = { texts } });
        }

        return table;
    }

    private static string Source(string table) => Resources.Require<string>("tables/" + table);

    private static string Encode(Google.Protobuf.IMessage table) => Convert.ToBase64String(table.ToByteArray());
}
