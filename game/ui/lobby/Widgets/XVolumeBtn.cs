namespace Tindaro.Game;

/// <summary>Switches the sound effects off and on: its image shows while they are on, its first child while they are off.</summary>
public sealed class XVolumeBtn : Component
{
    public Image image = null!;

    protected override void OnCreate() => Object.Require<Button>().OnClickWithSound(() =>
    {
        var mutes = image.Color.A == 1;
        image.Color = Color.White.WithAlpha(mutes ? 0 : 1);
        Object.Children[0].Active = mutes;
        XGame.GameModel.Volume = mutes ? 0 : 1;
    });
}
