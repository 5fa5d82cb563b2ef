namespace Tindaro.Server;

/// <summary>Where a server listens, where it keeps its world and which clock it follows.</summary>
public sealed record ServerOptions
{
    public const string DefaultAddress = "http://127.0.0.1:47615";

    /// <summary>The addresses to listen on, separated by semicolons; port 0 takes any free port.</summary>
    public string Urls { get; init; } = DefaultAddress;

    public required string DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether a new world starts with the sample players and games.</summary>
    public bool LoadSamples { get; init; } = true;

    public int MaxRooms { get; init; } = 500;

    /// <summary>Hears of the server's own faults; a refused request is not one.</summary>
    public Action<Exception> OnError { get; init; } = error => Console.Error.WriteLine($"Server fault: {error}");
}
