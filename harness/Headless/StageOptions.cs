namespace Tindaro.Harness;

/// <summary>How a <see cref="Stage"/> differs from a fresh machine.</summary>
public sealed record StageOptions
{
    /// <summary>A folder to keep, for a relaunch; without one the stage makes its own and removes it.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    public Func<HttpMessageHandler, HttpMessageHandler> WrapHttp { get; init; } = handler => handler;

    /// <summary>The world that the game plays in, by which its secrets are kept.</summary>
    public IWorld World { get; init; } = new OnlyWorld();
}
