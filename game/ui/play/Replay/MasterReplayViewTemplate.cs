/*
 * Builds the page that shows one master drawing and fills the fields of its XMasterReplayView. The
 * picture with its plate and the empty notice are bound separately, as exhibit and noExhibit, so
 * the view can address each as a whole. Plate adds the author's row with the follow and like
 * controls.
 */
namespace Tindaro.Game;

/// <summary>A master drawing, hung like a picture in a gallery with its author's plate below.</summary>
public static class MasterReplayViewTemplate
{
    [Template(ViewNames.Folder + ViewNames.MasterReplayView)]
    public static SceneObject Build()
    {
        var view = new XMasterReplayView();
        // Arguments are evaluated before the calls chained after them, so the Bind calls in the
        // tree have filled their fields by the time With attaches the view.
        return Ui.Page(
            Ui.TopBar(
                Ui.BackButton().Bind(out view.backBtn),
                Ui.Layers(Ui.Title().FontSize(50).Lines(0).ShrinkTo(28).Bind(out view.contentText))),
            Ui.Column(Easel.Holding(816, Easel.Drawing().Bind(out view.picture)), Plate(view))
                .Gap(Theme.WideGap).Flex().Bind(out view.exhibit),
            Ui.Layers(Ui.Empty("watch_empty").Dock(Anchor.Center)).Flex().Bind(out view.noExhibit),
            Ui.Row(
                Ui.Button("watch_replay", "replay").Bind(out view.replayBtn),
                Ui.Button("skip", "skip").Bind(out view.skipBtn),
                Ui.PrimaryButton("master_draw_too").Flex().Bind(out view.playAgainBtn)),
            BarrageTemplates.Strip(EGameMode.GmDrawMaster, laneFromTop: 256).Bind(out view.m_barrageObj))
            .Gap(Theme.Gap).Pad(new Insets(Theme.Margin, 40, Theme.Margin, BarrageTemplates.BarHeight + 36)).With(view);
    }

    private static SceneObject Plate(XMasterReplayView view)
    {
        // One XPlayerInfo serves the view, the avatar row and the follow button; separate
        // instances would leave some of them without the bound icon and name.
        var author = view.playerInfo = new XPlayerInfo();
        return Ui.Row(
            Ui.Row(
                Ui.Avatar(112).Bind(out author.icon),
                Ui.Column(Ui.Heading().Bind(out author.playerName), Ui.Detail().Bind(out view.timeText)).Gap(0))
                .Gap(20).AsButton().With(author).Named("playerInfo"),
            PlayWidgets.FollowButton(new XFollowBtn { info = author }),
            Ui.Spacer(),
            LikeWidgets.LikeCount().Bind(out view.likeNumText),
            LikeWidgets.LikeCount().Bind(out view.selfLikeNumText),
            LikeWidgets.LikeButton().Bind(out view.likeBtn),
            LikeWidgets.UnlikeButton().Bind(out view.unlikeBtn)).High(112);
    }
}
