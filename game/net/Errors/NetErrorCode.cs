namespace Tindaro.Game;

/// <summary>The failures that the client names itself, beside those that the servers send.</summary>
public static class NetErrorCode
{
    public const int ServerUnreachable = 1;

    /// <summary>No HTTP answer came, or none in time.</summary>
    public const int NoConnection = 0;

    /// <summary>The transport reported nothing on every attempt.</summary>
    public const int NoAnswer = -1;
    public const string NoAnswerText = "NetError";

    /// <summary>An answer claimed success but could not be read.</summary>
    public const int BadAnswer = -2;
    public const string BadAnswerText = "BadAnswer";
}
