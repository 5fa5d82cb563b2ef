namespace Tindaro.Game;

/// <summary>Marks the dim behind a sheet or a menu, and keeps the list of those that are up, on any canvas.</summary>
public sealed class Dimmer : Component
{
    private static readonly AppLocal<List<Dimmer>> s_up = new(() => []);

    /// <summary>Every dim that is active in the scene, whether or not it is painted.</summary>
    public static IReadOnlyList<Dimmer> Up => s_up.Value;

    /// <summary>Whether it darkens what lies below it.</summary>
    public bool IsShown => IsRunning && Object.Get<Box>() is { Enabled: true } box && box.Color.A > 0;

    protected override void OnEnable() => s_up.Value.Add(this);

    protected override void OnDisable() => s_up.Value.Remove(this);
}
