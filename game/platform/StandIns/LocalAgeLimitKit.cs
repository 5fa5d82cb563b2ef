namespace Tindaro.Game;

/// <summary>An age-limit kit that checks nobody; while it is told to refuse play, its page covers the game.</summary>
public sealed class LocalAgeLimitKit : IAgeLimitKit
{
    private Action<AgeLimitResult, string>? _onResult;
    private SceneObject? _refusal;

    /// <summary>What it answers when it is started for a player.</summary>
    public AgeLimitResult Verdict { get; set; } = AgeLimitResult.MayPlay;

    public void Init(string gameId, bool showSwitchAccount, Action<AgeLimitResult, string> onResult) => _onResult = onResult;

    public void Startup(string openId, bool usesStoreLogin) => Report(Verdict);

    public void EnterGame() => RemoveRefusal();

    public void Exit() => RemoveRefusal();

    /// <summary>Gives the game a result, as the real kit may at any time.</summary>
    public void Report(AgeLimitResult result, string text = "") => StandIn.Later(() =>
    {
        if (result == AgeLimitResult.MinorMayNotPlay)
        {
            _refusal ??= StandIn.Show(StandInTemplates.PlayRefused());
        }

        _onResult?.Invoke(result, text);
    });

    private void RemoveRefusal()
    {
        _refusal?.Destroy();
        _refusal = null;
    }
}
