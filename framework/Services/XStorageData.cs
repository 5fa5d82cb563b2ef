namespace Kestrom;

/// <summary>The base of objects that <see cref="XStorageManager"/> stores as XML.</summary>
public abstract class XStorageData;
