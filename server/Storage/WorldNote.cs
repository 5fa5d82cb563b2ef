namespace Tindaro.Server;

/// <summary>
/// What a world's folder says of its server: the loopback address at which games on this machine reach it, the world that
/// it serves, and the world that this one was copied from, if it was.
/// </summary>
public sealed record WorldNote(string Address, string Identity, string? CopiedFrom);
