namespace Tindaro.Game;

/// <summary>Makes its button open the list of players to invite, while a game of its mode is being played.</summary>
public sealed class XShareBtn : Component
{
    public EGameMode Mode;

    private Button btn = null!;

    protected override void OnCreate()
    {
        btn = Object.Require<Button>();
        btn.OnClickWithSound(() => XInviteListView.Push((int)Mode, () => { }));
    }

    protected override void OnEnable() => btn.Enabled = btn.TargetGraphic.Enabled = XGame.GameModel.Mode == Mode;
}
