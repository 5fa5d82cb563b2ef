namespace Tindaro.Game;

/// <summary>The system's sheet that passes something on to another application.</summary>
public interface IShareSheet
{
    /// <param name="onClosed">Hears how it ended, and which application was chosen.</param>
    void Open(ShareContent content, Action<ShareResult, string> onClosed);
}

/// <summary>How the share sheet ended.</summary>
public enum ShareResult
{
    Unknown,
    Shared,
    NotShared,
}

/// <summary>What is handed to the share sheet.</summary>
public sealed record ShareContent(string Subject, string Text, string Url, IReadOnlyList<string> Files);
