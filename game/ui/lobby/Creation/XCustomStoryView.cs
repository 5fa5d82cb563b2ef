namespace Tindaro.Game;

/// <summary>The form for the player's own topic of a Story chain.</summary>
public sealed class XCustomStoryView : CustomGameView;
