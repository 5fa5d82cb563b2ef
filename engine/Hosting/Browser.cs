namespace Tindaro.Engine;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Opens an http or https address; anything else could start a program, and is refused.</summary>
    /// <returns>Whether the page is on its way to the browser: false for a refused address or a system that cannot open it.</returns>
    public static bool Open(string? address)
    {
        if (!Web.TryParseAddress(address, out var uri))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }

        return Application.Current.Host.Browser.Open(uri);
    }
}
