namespace Tindaro.Game;

/// <summary>What the receiver of a game link is to do with the game.</summary>
public enum ShareType
{
    Play,
    Watch,
}
