namespace Tindaro.Engine;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Opens an http or https address; anything else could start a program, and is refused.</summary>
    public static bool Open(string? address)
    {
        if (!Web.TryParseAddress(address, out var uri))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }

        Application.Current.Host.Browser.Open(uri);
        return true;
    }
}
