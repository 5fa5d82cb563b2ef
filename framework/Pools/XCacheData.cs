namespace Kestrom;

/// <summary>A live entry of a cache, stamped with the real time since start-up.</summary>
public sealed record XCacheData<T>(T Data, float TimeStemp);
