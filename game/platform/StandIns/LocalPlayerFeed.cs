using System.Globalization;

namespace Tindaro.Game;

/// <summary>A player feed without players: an empty page that closes again.</summary>
public sealed class LocalPlayerFeed : IPlayerFeed
{
    private const int NotPublishedCode = 10100;

    private Action<int, string>? _onResult;
    private SceneObject? _page;

    /// <summary>What it answers when asked for notifications; opening the page reads them.</summary>
    public int NewMessages { get; set; }

    public void Init(string clientId)
    {
    }

    public void SetCallback(Action<int, string> onResult) => _onResult = onResult;

    public void FetchNotification() => Answer(IPlayerFeed.NotificationCode, NewMessages.ToString(CultureInfo.InvariantCulture));

    public void Open(bool portrait)
    {
        NewMessages = 0;
        _page ??= StandIn.Show(StandInTemplates.Feed(() => Close()));
    }

    public void Close(string? title = null, string? message = null)
    {
        _page?.Destroy();
        _page = null;
    }

    public void Publish(int config, string picture, string text) => Answer(NotPublishedCode, "The local feed takes no posts.");

    private void Answer(int code, string message) => StandIn.Later(() => _onResult?.Invoke(code, message));
}
