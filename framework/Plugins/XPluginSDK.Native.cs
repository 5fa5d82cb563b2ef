namespace Kestrom;

// What the native layer calls, each with one text, and the events that pass it on.
public sealed partial class XPluginSDK
{
    public const string LoginEvent = "PluginSDK_OnLogin";
    public const string ShareEvent = "PluginSDK_OnShare";
    public const string LinkEvent = "PluginSDK_OnLink";

    /// <summary>Raised with the bytes of a small square PNG.</summary>
    public const string PhotoEvent = "PluginSDK_OnPhoto";

    private const string ShareSucceeded = "0";
    private const int PhotoSize = 256;
    private const int MostPhotoPixels = 64 << 20;

    public void OnReceiveLogin(string data)
    {
        // The answer of a login kit holds its access token, which must not reach the log.
        XLog.Debug("login data : {0}", XLog.Masked(data));
        XGameBase.SendEvent(LoginEvent, data);
    }

    public void OnReceiveShare(string data)
    {
        XLog.Debug("share data : {0}", data);
        XGameBase.SendEvent(ShareEvent, data);

        // Dropped before it is called, since it may start the next share.
        (var callback, m_shareCallback) = (m_shareCallback, null);
        callback?.Invoke(data == ShareSucceeded);
    }

    public void OnReceivePhoto(string path)
    {
        XLog.Debug("photo data : {0}", path);
        if (!File.Exists(path))
        {
            return;
        }

        if (Bitmap.Decode(File.ReadAllBytes(path), MostPhotoPixels) is { } photo)
        {
            XGameBase.SendEvent(PhotoEvent, photo.Scale(PhotoSize, PhotoSize).EncodePng());
        }
        else
        {
            XLog.Error("The photo {0} is no JPEG or PNG picture.", path);
        }
    }

    public void OnReceiveLink(string data)
    {
        XLog.Debug("link data : {0}", data);
        XGameBase.SendEvent(LinkEvent, data);
    }
}
