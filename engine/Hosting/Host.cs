using Microsoft.Extensions.Configuration;

namespace Tindaro.Engine;

/// <summary>Everything that an application needs from the machine it runs on.</summary>
public sealed record Host
{
    public required IDisplay Display { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IBrowser Browser { get; init; }

    public required ILogOutput Log { get; init; }

    /// <summary>The folder for preferences, secrets and other files of this profile.</summary>
    public required string DataFolder { get; init; }

    public required IConfiguration Settings { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The world that the application plays in, by which the profile's secrets are kept apart.</summary>
    public IWorld World { get; init; } = new OnlyWorld();

    /// <summary>Stands between the web client and the network, for hosts that watch or disturb the traffic.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler> WrapHttp { get; init; } = handler => handler;
}
