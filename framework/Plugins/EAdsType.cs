/*
 * Names the network by which XPluginSDK picks an adapter.
 */
namespace Kestrom;

/// <summary>An advertising network.</summary>
public enum EAdsType
{
    None,
    Yomob,
    AdMob,
    Vungle,
    EngineAds,
    Wechat,
    Toutiao,
    Csj,
}
