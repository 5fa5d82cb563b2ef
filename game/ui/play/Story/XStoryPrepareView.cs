namespace Tindaro.Game;

/// <summary>Introduces a story's topic before its screen opens. It is not registered as a screen.</summary>
public sealed class XStoryPrepareView : XView
{
    public Button quitBtn = null!;
    public Button startBtn = null!;
    public Label topic = null!;

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        topic.Text = $"（{XGame.GameModel.Topic}）";
    }

    protected override void OnFirstFrame()
    {
        quitBtn.OnClickWithSound(XGame.UIManager.Pop);
        startBtn.OnClickWithSound(() => XGame.UIManager.PopAndPush(ViewNames.StoryView));
    }
}
