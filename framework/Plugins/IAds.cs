/*
 * Lets XPluginSDK drive different networks alike, with placement ids handed over through Register
 * and GetAdsType deciding which requests an adapter serves.
 */
namespace Kestrom;

/// <summary>The adapter of one advertising network.</summary>
public interface IAds
{
    void Init();

    void Load();

    void Load(EAdsSceneType sceneType);

    bool IsLoaded(EAdsSceneType sceneType);

    bool Show(EAdsSceneType sceneType, string adPlacement);

    void LoadAndShow(EAdsSceneType sceneType);

    void Hiden(EAdsSceneType type);

    void Register(EAdsSceneType sceneType, string adSceneId);

    EAdsType GetAdsType();
}
