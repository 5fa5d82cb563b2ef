namespace Tindaro.Game;

/// <summary>The form for the player's own first word of a Normal chain.</summary>
public sealed class XCustomNormalView : CustomGameView;
