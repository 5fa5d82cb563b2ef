namespace Tindaro.Engine;

/// <summary>Fades an object with everything below it, and can take it out of the pointer's reach.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether the controls below it react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer hits what is below it at all; a group that is faded out completely is never hit.</summary>
    public bool TakesPointer { get; set; } = true;
}
