namespace Tindaro.Game;

/// <summary>The most UTF-16 units of the word or topic that a game starts from.</summary>
internal static class TopicLimits
{
    public const int Normal = 10;
    public const int Story = 30;
    public const int Master = 20;
}
