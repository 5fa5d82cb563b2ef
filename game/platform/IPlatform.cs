namespace Tindaro.Game;

/// <summary>The distribution platform: its SDK, its login, its share sheet.</summary>
public interface IPlatform
{
    /// <summary>Completes when the SDK has started and a saved login has been looked for.</summary>
    /// <param name="ids">The client id, the client token and the server address.</param>
    Task InitSDK(string[] ids);

    /// <summary>Completes when the platform's own login, if one was needed, has ended.</summary>
    Task Login();

    void Logout();

    string GetVersion();

    PlatformEnv GetEnv();

    /// <param name="obj">An array of the game id and the share type.</param>
    void ShareMessage(object? obj);

    /// <param name="ps">The first is the text.</param>
    void ShowToast(params object?[] ps);
}
