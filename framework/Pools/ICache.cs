namespace Kestrom;

/// <summary>What <see cref="XCacheManager"/> needs of a cache, whatever it holds.</summary>
public interface ICache
{
    void OnUpdate();

    void OnDestroy();
}
