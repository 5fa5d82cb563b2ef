namespace Kestrom;

/// <summary>A client that posts JSON and later calls back with whether it succeeded and the answer.</summary>
public interface IHttp
{
    void Post(string uri, string jsonData, Action<bool, string> callback);
}
