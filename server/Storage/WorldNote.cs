namespace Tindaro.Server;

/// <summary>
/// What a world's folder says of its server: the loopback address at which games on this machine reach it, the world that
/// it serves, the world that this one was copied from, if it was, and which claim on the folder the server holds.
/// </summary>
public sealed record WorldNote(string Address, string Identity, string? CopiedFrom, string? Claim = null);
