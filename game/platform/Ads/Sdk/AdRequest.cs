namespace Tindaro.Game;

/// <summary>What an advertisement is asked for with.</summary>
/// <param name="UnitId">The placement's id at the network.</param>
public sealed record AdRequest(string? UnitId)
{
    /// <summary>In density-independent units; a height of 0 leaves it to the network.</summary>
    public Vector2 ViewSize { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 ImageSize { get; init; } = new(1080, 1920);

    public bool AllowsDeepLinks { get; init; } = true;

    public bool IsVertical { get; init; } = true;

    public string? UserId { get; init; }

    public string? MediaExtra { get; init; }
}
