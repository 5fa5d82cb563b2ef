/*
 * Runs one reused dialog behind static entry points. Each Push overload ends in one of the two
 * PushWithoutI18n methods, which call Open to bring up the view and reset its texts and visible
 * parts, then set captions and actions. Init wires the buttons once to fields that a later opening
 * replaces, so a click runs the current action. The check box and the close button are off after
 * an opening and have to be switched on afterwards.
 */
namespace Tindaro.Game;

/// <summary>The one modal dialog. It never closes itself: the actions of its buttons pop it.</summary>
public sealed class XPopUpView : XView
{
    private static readonly AppLocal<XPopUpView> s_instance = new();

    public Label titleText = null!;
    public Label contentText = null!;
    public Label leftText = null!;
    public Label rightText = null!;
    public Button leftBtn = null!;
    public Button rightBtn = null!;
    public Button centerBtn = null!;
    public Label oneText = null!;
    public Toggle toggle = null!;
    public Label toggleText = null!;
    public SceneObject img = null!;
    public Button closeBtn = null!;

    /// <summary>
    /// A one-button dialog leaves the left and right actions of an earlier one in place; their
    /// buttons are hidden then.
    /// </summary>
    private Action? LeftBtnAction;
    private Action? RightBtnAction;
    private Action? CenterBtnAction;

    public static XPopUpView Instance => s_instance.Value;

    /// <summary>Opens it with two buttons.</summary>
    public static void Push(
        string titleKey, string contentKey, Action? leftCallBack, Action? rightCallBack,
        string leftTextKey = "confirm", string rightTextKey = "cancel", bool needImage = true) =>
        PushWithoutI18n(Texts.Get(titleKey), Texts.Get(contentKey), leftCallBack, rightCallBack, leftTextKey, rightTextKey, needImage);

    /// <summary>Opens it with two buttons and a check box, whose state the actions are given.</summary>
    public static void Push(
        string titleKey, string contentKey, string toggleTextKey, Action<bool>? leftCallBack, Action<bool>? rightCallBack,
        bool isOn = false, string leftTextKey = "confirm", string rightTextKey = "cancel")
    {
        // The check box is read at the click, not at the opening, and before the callback runs, so
        // a callback that pops the dialog still gets the player's choice.
        Push(
            titleKey, contentKey, () => leftCallBack?.Invoke(Instance.toggle.IsOn), () => rightCallBack?.Invoke(Instance.toggle.IsOn),
            leftTextKey, rightTextKey, needImage: false);
        // Open has just hidden the check box, so it is filled and shown only now.
        Instance.toggleText.Text = Texts.Get(toggleTextKey);
        Instance.toggle.IsOn = isOn;
        Instance.toggle.Object.Active = true;
    }

    /// <summary>Opens it with one button.</summary>
    public static void Push(string titleKey, string contentKey, Action? oneCallBack, string textKey = "confirm", bool needImage = true) =>
        PushWithoutI18n(Texts.Get(titleKey), Texts.Get(contentKey), oneCallBack, Texts.Get(textKey), needImage);

    /// <summary>Opens it with two buttons; title and message are shown as they are, the captions are looked up.</summary>
    public static void PushWithoutI18n(
        string titleKey, string contentKey, Action? leftCallBack, Action? rightCallBack,
        string leftTextKey = "confirm", string rightTextKey = "cancel", bool needImage = true)
    {
        var view = Open(titleKey, contentKey, twoButtons: true, needImage);
        (view.leftText.Text, view.LeftBtnAction) = (Texts.Get(leftTextKey), leftCallBack);
        (view.rightText.Text, view.RightBtnAction) = (Texts.Get(rightTextKey), rightCallBack);

        // The main action is the right one, unless that only backs out.
        var rightLeads = rightTextKey != "cancel";
        // The key is compared, not the caption: "cancel" on the right gives the left button the
        // Sun colour, any other key gives it to the right. Both are set each time because the view
        // keeps its last colours.
        view.leftBtn.TargetGraphic.Color = rightLeads ? Theme.Card : Theme.Sun;
        view.rightBtn.TargetGraphic.Color = rightLeads ? Theme.Sun : Theme.Card;
    }

    /// <summary>Opens it with one button; all three texts are shown as they are.</summary>
    public static void PushWithoutI18n(string title, string content, Action? oneCallBack, string? text = "", bool needImage = true)
    {
        var view = Open(title, content, twoButtons: false, needImage);
        // A null, empty or blank caption falls back to the confirm text.
        view.oneText.Text = string.IsNullOrWhiteSpace(text) ? Texts.Get("confirm") : text;
        view.CenterBtnAction = oneCallBack;
    }

    /// <summary>Gives the open dialog a close button.</summary>
    public static void ShowCloseBtn(Action action)
    {
        // Call this after a push, since OnEnter hides the button again.
        Instance.closeBtn.Object.Parent!.Active = true;
        // Without this, the close action of an earlier dialog would run as well.
        Instance.closeBtn.Clicked.Clear();
        Instance.closeBtn.Clicked.Add(action);
    }

    public override void Init()
    {
        base.Init();
        s_instance.Value = this;
        // The lambda reads the field when clicked, so one handler serves every later dialog.
        leftBtn.Clicked.Add(() => Click(LeftBtnAction));
        rightBtn.Clicked.Add(() => Click(RightBtnAction));
        centerBtn.Clicked.Add(() => Click(CenterBtnAction));
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        closeBtn.Object.Parent!.Active = false;
        XGame.ADModel.ShowAds(EAdsSceneType.Banner, null);
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        XGame.ADModel.Hiden(EAdsType.Toutiao, EAdsSceneType.Banner);
    }

    private static XPopUpView Open(string title, string content, bool twoButtons, bool needImage)
    {
        // A dialog that is already up is popped first, so a second push replaces it instead of
        // stacking.
        if (XGame.UIManager.IsOpen(ViewNames.PopUpView))
        {
            XGame.UIManager.Pop();
        }

        XGame.UIManager.Push(ViewNames.PopUpView);
        // Read after the push, because Instance is set only once Init has run.
        var view = Instance;
        view.titleText.Text = title;
        view.contentText.Text = content;
        view.contentText.Alignment = needImage ? Anchor.Top : Anchor.Center;
        view.leftBtn.Object.Parent!.Active = twoButtons;
        view.centerBtn.Object.Parent!.Active = !twoButtons;
        view.img.Active = needImage;
        view.toggle.Object.Active = false;
        return view;
    }

    /// <summary>
    /// A null action still plays the click, but the dialog stays open.
    /// </summary>
    private static void Click(Action? action)
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        action?.Invoke();
    }
}
