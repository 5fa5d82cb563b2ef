namespace Tindaro.Game;

/// <summary>A form that starts a chain from the player's own words, once they have passed the check and a video is watched.</summary>
public abstract class CustomGameView : XView
{
    public Button watchAdBtn = null!;
    public TextField inputField = null!;
    public Button cancelBtn = null!;
    public Label limitText = null!;

    public override void Init()
    {
        base.Init();
        inputField.ValueChanged.Add(text => limitText.Text = Wording.Counter(text, inputField.CharacterLimit));
        watchAdBtn.OnClickWithSound(() => XGame.SendCommand<XCheckWordMsgCommand>(inputField.Text));
        cancelBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        inputField.Text = "";
        inputField.Focus();
        RegisterEvent(GameEvents.CheckWordOK);
    }

    public override void OnExit(XContext context)
    {
        XGame.RemoveEvent(GameEvents.CheckWordOK, this);
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args) =>
        RewardedVideo.Watch(() => XGame.SendCommand<XCreateGameMsgCommand>(inputField.Text));
}
