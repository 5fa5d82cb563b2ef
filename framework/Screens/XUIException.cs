namespace Kestrom;

/// <summary>A screen could not be found.</summary>
public sealed class XUIException(string message, params object?[] param) : Exception(XLog.Fill(message, param));
