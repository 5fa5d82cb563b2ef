using System.Collections;
using Google.Protobuf;
using Table;

namespace Tindaro.Game;

/// <summary>The three settings tables, each null until start-up has loaded it.</summary>
public sealed class XTableModel : XModel
{
    public GlobalsTable Globals { get; set; } = null!;

    public I18nsTable I18ns { get; set; } = null!;

    public ShopTable Shop { get; set; } = null!;

    /// <summary>Loads the members of the resource "datas"; a missing or malformed one throws.</summary>
    public void LoadTables(Hashtable data)
    {
        foreach (var load in Steps(data))
        {
            load();
        }
    }

    /// <summary>The same load as a routine, one table a frame.</summary>
    public IEnumerator LoadTablesAsyncImpl(Hashtable data, Callback<float> processCallback, Callback<bool> completeCallback)
    {
        var steps = Steps(data);
        foreach (var (index, load) in steps.Index())
        {
            load();
            processCallback((index + 1f) / steps.Length);
            yield return null;
        }

        completeCallback(true);
    }

    private static T Parse<T>(Hashtable data, string member)
        where T : IMessage<T>, new() => Wire.Parse<T>(Convert.FromBase64String(data.GetString(member)!));

    private Action[] Steps(Hashtable data) =>
    [
        () => Globals = Parse<GlobalsTable>(data, DatasResource.GlobalsMember),
        () => I18ns = Parse<I18nsTable>(data, DatasResource.I18nsMember),
        () => Shop = Parse<ShopTable>(data, DatasResource.ShopMember),
    ];
}
