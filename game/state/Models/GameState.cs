namespace Tindaro.Game;

/// <summary>Whether the player takes part in the current game or looks on.</summary>
public enum GameState
{
    Join,
    Watch,
}
