namespace Tindaro.Game;

/// <summary>Makes its button open the list of players to invite, while a game of its mode is being played.</summary>
public sealed class XShareBtn : Component
{
    public EGameMode Mode;

    private Button btn = null!;

    protected override void OnCreate()
    {
        btn = Object.Require<Button>();
        btn.Clicked.Add(() => XGame.UIManager.Push(
            ViewNames.InviteListView, XBundle.Create().SetInt(BundleKeys.Type, (int)Mode).SetCallback(BundleKeys.ShareUrl, () => { })));
    }

    protected override void OnEnable() => btn.Enabled = btn.TargetGraphic.Enabled = XGame.GameModel.Mode == Mode;
}
