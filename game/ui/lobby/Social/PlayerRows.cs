namespace Tindaro.Game;

/// <summary>The looks of the rows that show a player.</summary>
public static class PlayerRows
{
    public const float Height = 176;

    private const float AvatarSize = 116;

    public static SceneObject Found(XSearchItem row) => Card(
        Ui.Avatar(AvatarSize, XSearchItem.DressScale).Bind(out row.iconImage),
        Name().Bind(out row.nameText),
        Counts(out row.followNumText, out row.likeNumText),
        Ui.SmallButton().Colored(Theme.Sun).Wide(200).Bind(out row.operateBtn).Bind(out row.operaBtnText)).With(row);

    /// <summary>A row of the follow list or the blacklist, with the button that its list calls for.</summary>
    public static SceneObject Listed(UserListItem row, SceneObject button) => Card(
        Ui.Avatar(AvatarSize).Bind(out row.Icon),
        Name().Bind(out row.NameText),
        Counts(out row.FollowedNumberText, out row.LikedNumberText),
        button.Bind(out row.CancelBtn)).With(row);

    /// <summary>An invitation to a live room, shown as its first member.</summary>
    public static SceneObject Room(InviteGameRecord row) => Card(
        Ui.Avatar(128, row.GetScale()).Bind(out row.icon),
        Name().Bind(out row.nameText),
        Ui.Column(Counts(out row.FollowNumber, out row.LikeNumber), Detail().Bind(out row.timeText)).Gap(0),
        Ui.Layers(Ui.Body("invited_join").FontSize(36).Bold())
            .Size(200, Theme.SmallButtonHeight).AsCard(Box.Round, shadow: 8).Colored(Theme.Coral))
        .AsButton().With(row).Bind(out row.checkBtn);

    private static SceneObject Card(SceneObject avatar, SceneObject name, SceneObject details, SceneObject button) =>
        Ui.Row(avatar, Ui.Column(name, details).Gap(4).Flex(), button).Pad((28, 0)).AsCard(shadow: 8);

    private static SceneObject Name() => Ui.Heading().FontSize(42).ShrinkTo(32);

    private static SceneObject Counts(out Label fans, out Label likes) =>
        Ui.Row(Detail("fans"), Detail().Bind(out fans), Detail().Saying("·"), Detail("likes"), Detail().Bind(out likes)).Gap(8);

    private static SceneObject Detail(string? key = null) => Ui.Caption(key).FontSize(30).Align(Anchor.Left);
}
