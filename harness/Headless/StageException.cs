namespace Tindaro.Harness;

/// <summary>A step could not be played, or the program failed while it was.</summary>
public sealed class StageException(string message) : Exception(message);
