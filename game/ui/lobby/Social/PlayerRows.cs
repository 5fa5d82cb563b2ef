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

    public static SceneObject Name() => Ui.Heading().FontSize(42).ShrinkTo(32);

    /// <summary>The line below a name, with the player's fans and likes.</summary>
    public static SceneObject Counts(out Label fanNum, out Label likeNum, float fontSize = 30, Color? color = null)
    {
        return Ui.Row(Part("fans"), Part().Bind(out fanNum), Part().Saying("·"), Part("likes"), Part().Bind(out likeNum)).Gap(8);

        SceneObject Part(string? key = null) => Ui.Detail(key).FontSize(fontSize).Colored(color ?? Theme.Muted);
    }

    private static SceneObject Card(SceneObject avatar, SceneObject name, SceneObject details, SceneObject button) =>
        Ui.Row(avatar, Ui.Column(name, details).Gap(4).Flex(), button).Pad((28, 0)).AsCard(shadow: 8);
}
