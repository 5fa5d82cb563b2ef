namespace Kestrom;

/// <summary>A kind of ad placement; what the numbered ones stand for is up to the game.</summary>
public enum EAdsSceneType
{
    None,
    Banner,
    FullScreen,
    Video,
    Scene1,
    Scene2,
    Scene3,
    Scene4,
    Scene5,
}
