/*
 * Gives each screen one string that serves as its name and, behind the folder prefix, leads to its
 * template. The values come from nameof, so renaming a constant also changes the name under which
 * the template is looked for, and the template must be renamed with it. The list at the end is
 * written by hand in the order of the constants. A new screen needs a constant and an entry there,
 * and the compiler does not notice when the entry is missing.
 */
namespace Tindaro.Game;

/// <summary>The names of the screens; each one's template lies under <see cref="Folder"/>.</summary>
public static class ViewNames
{
    /// <summary>
    /// Ends in a slash so that a name can follow directly: with StartView it makes
    /// "Views/StartView". It is a prefix and not a screen, so it stays out of the list of all
    /// names.
    /// </summary>
    public const string Folder = "Views/";

    public const string StartView = nameof(StartView);
    public const string DrawView = nameof(DrawView);
    public const string HintView = nameof(HintView);
    public const string ResultView = nameof(ResultView);
    public const string PaletteView = nameof(PaletteView);
    public const string PopUpView = nameof(PopUpView);
    public const string SelectView = nameof(SelectView);
    public const string NetMaskView = nameof(NetMaskView);
    public const string GuessView = nameof(GuessView);
    public const string ReportView = nameof(ReportView);
    public const string ReplayView = nameof(ReplayView);
    public const string WaitView = nameof(WaitView);
    public const string ShareView = nameof(ShareView);
    public const string StoryView = nameof(StoryView);
    public const string ExplainView = nameof(ExplainView);
    public const string CreateGameView = nameof(CreateGameView);
    /// <summary>
    /// Differs from the scene name SceneNames.Privacy, whose text is "Privacy" without the ending.
    /// </summary>
    public const string PrivacyView = nameof(PrivacyView);
    public const string ChangeUserInfoView = nameof(ChangeUserInfoView);
    public const string NoticeView = nameof(NoticeView);
    public const string InviteListView = nameof(InviteListView);
    public const string InvitedView = nameof(InvitedView);
    public const string RealtimeView = nameof(RealtimeView);
    public const string JoinRoomView = nameof(JoinRoomView);
    public const string DrawTimeOverView = nameof(DrawTimeOverView);
    public const string CreateMasterView = nameof(CreateMasterView);
    public const string MasterReplayView = nameof(MasterReplayView);
    public const string CustomStoryView = nameof(CustomStoryView);
    public const string CustomNormalView = nameof(CustomNormalView);
    public const string CreateRoomView = nameof(CreateRoomView);
    public const string IconSocialView = nameof(IconSocialView);
    public const string SearchView = nameof(SearchView);
    public const string VersionUpdateView = nameof(VersionUpdateView);

    /// <summary>Every name, in the order of registration.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        StartView, DrawView, HintView, ResultView, PaletteView, PopUpView, SelectView, NetMaskView, GuessView, ReportView,
        ReplayView, WaitView, ShareView, StoryView, ExplainView, CreateGameView, PrivacyView, ChangeUserInfoView,
        NoticeView, InviteListView, InvitedView, RealtimeView, JoinRoomView, DrawTimeOverView, CreateMasterView,
        MasterReplayView, CustomStoryView, CustomNormalView, CreateRoomView, IconSocialView, SearchView, VersionUpdateView,
    ];
}
