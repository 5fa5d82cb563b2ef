namespace Tindaro.Game;

/// <summary>The looks of the widgets that several play screens carry.</summary>
public static class PlayWidgets
{
    /// <summary>A player's avatar with the name beside it; bind its <see cref="XPlayerInfo"/>.</summary>
    public static SceneObject Badge(float size = 96)
    {
        var badge = new XPlayerInfo();
        return Ui.Row(Ui.Avatar(size).Bind(out badge.icon), Ui.Heading().FontSize(38).Bind(out badge.playerName))
            .Gap(16).High(size).AsButton().With(badge);
    }

    public static SceneObject FollowButton(XFollowBtn follow) =>
        Ui.IconButton("person_add", Theme.SmallButtonHeight).With(follow).Named("followBtn");

    /// <summary>The star; bind its <see cref="XCollectBtn"/>.</summary>
    public static SceneObject CollectButton()
    {
        var collect = new XCollectBtn();
        return Ui.IconButton("star").Set<SceneObject>(button => collect.m_noImg = button.Children[0])
            .With(
                Ui.Layers(Ui.Icon("star_filled", 58).Colored(Theme.Sun), Ui.Icon("star", 58)).Hidden().Bind(out collect.m_yesImg),
                Ui.Caption().Bind(out collect.m_numTxt))
            .With(collect).Named("collectBtn").OnClickWithSound(collect.OnCollectClick);
    }
}
