namespace Tindaro.Game;

/// <summary>A marker without behaviour.</summary>
public sealed class XStoryVie : Component;
