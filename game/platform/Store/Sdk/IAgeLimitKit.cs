namespace Tindaro.Game;

/// <summary>The store's check of whether, and when, a player may play.</summary>
public interface IAgeLimitKit
{
    void Init(string gameId, bool showSwitchAccount, Action<AgeLimitResult, string> onResult);

    /// <summary>Starts watching over a player; results arrive on later frames, for as long as the player plays.</summary>
    void Startup(string openId, bool usesStoreLogin);

    void EnterGame();

    void Exit();
}

/// <summary>The codes that the age-limit kit answers with.</summary>
public enum AgeLimitResult
{
    MayPlay = 500,
    LoggedOut = 1000,
    SwitchAccount = 1001,
    MinorMayNotPlay = 1030,
    MinorMayPlay = 1095,
    RealNameCheckClosed = 9002,
}
