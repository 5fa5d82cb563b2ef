/*
 * Sends the typed name as a command and waits for SearchComplete, which is heard only between
 * OnEnter and OnExit. OnEvent then sizes the list by the results in SocialModel.SearchUsers and
 * asks for the counts and the follow state of those players; the rows read the same results by
 * index.
 */
namespace Tindaro.Game;

/// <summary>The search for players by name.</summary>
public sealed class XSearchView : XView
{
    public TextField InputField = null!;
    public Button CloseBtn = null!;
    public Button SearchBtn = null!;
    public XScrollView ScrollView = null!;
    public Label hintText = null!;

    private List<string> _idList = [];

    public override void Init()
    {
        base.Init();
        CloseBtn.OnClickWithSound(XGame.UIManager.Pop);
        SearchBtn.OnClickWithSound(Search);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        hintText.Text = Texts.Get("search_hint2");
        ScrollView.Init(0);
        XGame.RegisterEvent(GameEvents.SearchComplete, this);
        InputField.Focus();
    }

    public override void OnExit(XContext context)
    {
        XGame.RemoveEvent(GameEvents.SearchComplete, this);
        base.OnExit(context);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // SearchUsers must be set before SearchComplete is raised, since a null here would throw.
        // An empty result is fine: it gives 0 rows and shows the hint.
        _idList = [.. XGame.SocialModel.SearchUsers!.Select(user => user.UserId)];
        ScrollView.Init(_idList.Count);
        hintText.Text = Texts.Get("search_hint3");
        hintText.Object.Active = _idList.Count == 0;
        XGame.SendCommand<XFanAndLikeMsgCommand>(_idList);
        XGame.SendCommand<XCheckFollowMsgCommand>(_idList);
    }

    private void Search()
    {
        // An empty or blank name sends nothing and leaves the current results in place.
        if (!string.IsNullOrWhiteSpace(InputField.Text))
        {
            XGame.SendCommand<XSearchUserMsgCommand>(InputField.Text);
        }
    }
}
