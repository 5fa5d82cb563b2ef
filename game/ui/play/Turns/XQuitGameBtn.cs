namespace Tindaro.Game;

/// <summary>Makes the button on its object leave the current game, after asking.</summary>
public sealed class XQuitGameBtn : Component
{
    /// <summary>How many screens close before the server is told.</summary>
    public int popCount = 1;

    private Button btn = null!;

    protected override void OnCreate()
    {
        btn = Object.Require<Button>();
        btn.Clicked.Add(() =>
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            TurnDialogs.AskToQuit(popCount);
        });
    }
}
