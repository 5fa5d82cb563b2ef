namespace Tindaro.Game;

/// <summary>The form for the topic of a DrawMaster drawing.</summary>
public sealed class XCreateMasterView : XView
{
    public TextField input = null!;
    public Button enterBtn = null!;
    public Button cancelBtn = null!;
    public Label limitText = null!;

    public override void Init()
    {
        base.Init();
        input.ValueChanged.Add(text => limitText.Text = Wording.Counter(text, TopicLimits.Master));
        enterBtn.OnClickWithSound(Create);
        cancelBtn.OnClickWithSound(Cancel);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        input.Text = "";
        input.Focus();
    }

    private static void Cancel()
    {
        // Opened to play again, the form lies over a drawing that has been handed in.
        if (XGame.UIManager.IsOpen(ViewNames.DrawView))
        {
            ScreenFlow.ShowOnly(ViewNames.StartView);
        }
        else
        {
            XGame.UIManager.Pop();
        }
    }

    private void Create()
    {
        // The topic goes to no word check, and the server would answer a blank one with an error.
        if (string.IsNullOrWhiteSpace(input.Text))
        {
            XHintView.Push("illegal_word", 1.5f);
            return;
        }

        XGame.GameModel.Topic = input.Text;
        XGame.GameModel.Mode = EGameMode.GmDrawMaster;
        XGame.SendCommand<XCreateGameMsgCommand>(input.Text);
    }
}
