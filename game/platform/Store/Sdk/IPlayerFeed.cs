namespace Tindaro.Game;

/// <summary>The store's page of players' posts.</summary>
public interface IPlayerFeed
{
    /// <summary>The result code of <see cref="FetchNotification"/>; its message is the number of new messages.</summary>
    const int NotificationCode = 20000;

    void Init(string clientId);

    /// <param name="onResult">Is given a code and a message.</param>
    void SetCallback(Action<int, string> onResult);

    void FetchNotification();

    void Open(bool portrait);

    /// <summary>Closes the page; with a title and a message it may ask the player first.</summary>
    void Close(string? title = null, string? message = null);

    void Publish(int config, string picture, string text);
}
