namespace Tindaro.Server;

/// <summary>A row of the shop table; a negative number of seconds means for ever.</summary>
internal sealed record DressItem(string Key, int Slot, int Seconds);
