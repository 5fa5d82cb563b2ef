/*
 * Lets the player pick an avatar and type a name, and sends only what differs from the current
 * profile. Init builds the choices once; OnEnter resets the input and marks the current avatar. A
 * press on a choice comes back as OnSelectIcon and moves the selection, and OnOkClick closes the
 * view and sends the commands.
 */
namespace Tindaro.Game;

/// <summary>The profile editor: a choice of avatars and a new name.</summary>
public sealed class XChageUserInfoView : XView
{
    public Label m_nameTxt = null!;
    public TextField m_input = null!;
    public SceneObject m_iconItem = null!;
    public SceneObject m_iconParent = null!;

    private readonly List<XChangIconItem> _choices = [];
    private int m_selectIndex = XChangIconItem.StoreAvatar;
    /// <summary>
    /// Separates a pick from the selection made by OnEnter. That one falls back to the store avatar
    /// when no built-in one matches, and OK must not send it as a change.
    /// </summary>
    private bool _hasChosen;

    private static UserInfo User => XGame.UserModel.User;

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.OnSelectIcon);
        RegisterEvent(GameEvents.OnNameEditComplete);
        // StoreAvatar is -1, so the store's choice comes first and 6 built-in avatars would give 7
        // choices.
        for (var index = XChangIconItem.StoreAvatar; index < XCSExtension.LocalAvatarCount; index++)
        {
            var choice = m_iconItem.Copy(m_iconParent).Require<XChangIconItem>();
            choice.Object.Active = true;
            choice.UpdateUI(index);
            _choices.Add(choice);
        }

        m_input.EditEnded.Add(_ => ShowName());
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        m_input.Text = "";
        ShowName();
        _hasChosen = false;
        Select(Enumerable.Range(0, XCSExtension.LocalAvatarCount)
            .FirstOrDefault(index => XCSExtension.LocalAvatar(index) == User.AvatarUrl, XChangIconItem.StoreAvatar));
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.OnNameEditComplete)
        {
            ShowName();
        }
        else if (Object.Active)
        {
            _hasChosen = true;
            Select(args.GetArgv<int>(0));
        }
    }

    public void OnOkClick()
    {
        XGame.UIManager.Pop();
        if (_hasChosen && XChangIconItem.AvatarAt(m_selectIndex) is { } avatar && avatar != User.AvatarUrl)
        {
            XGame.SendCommand<XChangeAvatarMsgCommand>(avatar);
        }

        if (m_nameTxt.Text != User.Name)
        {
            XGame.SendCommand<XChangeNameMsgCommand>(m_nameTxt.Text);
        }
    }

    public void OnCloseClick() => XGame.UIManager.Pop();

    /// <summary>
    /// Blank input shows the current name, so OnOkClick finds no difference and sends no name.
    /// </summary>
    private void ShowName() => m_nameTxt.Text = string.IsNullOrWhiteSpace(m_input.Text) ? User.Name : m_input.Text;

    private void Select(int index)
    {
        m_selectIndex = index;
        _choices.ForEach(choice => choice.ShowSelection(index));
    }
}
