/*
 * Builds the trees of the announcement, rules and update views, which are registered under the
 * view folder by name, and a bell button that is made by a direct call instead. Each method
 * creates its view object, binds the controls that the view fills or wires later, and attaches the
 * view to the sheet last.
 */
namespace Tindaro.Game;

/// <summary>The looks of the announcement, the rules and the update screen.</summary>
public static class NoticeTemplates
{
    /// <summary>
    /// The height that the text box gives up for a picture, less one gap: 1190 - 840 = 350, minus
    /// Theme.WideGap. Picture, gap and shorter box thus take up as much as the tall box alone.
    /// </summary>
    private const float PictureHeight = XNoticeView.BoxHeight - XNoticeView.BoxHeightUnderPicture - Theme.WideGap;

    [Template(ViewNames.Folder + ViewNames.NoticeView)]
    public static SceneObject Notice()
    {
        var view = new XNoticeView();
        // Starts in the state without a picture: image hidden, box at full height. The waiting
        // text stays until XNoticeView.RefreshUI replaces it. The bound box must contain the
        // scroll view, because OnEnter looks for it there.
        return Ui.Sheet(
            Ui.Stack(Ui.Chip(Theme.Sun, "notice_title").FontSize(36).High(72).Pad((40, 0))).Dock(Anchor.Top, 36),
            Ui.Title("notice_title").Lines(2).Bind(out view.m_title),
            Ui.Picture(radius: 24).Size(XNoticeView.BoxWidth, PictureHeight).Hidden().Bind(out view.m_img),
            Reader(
                Prose("notice_waiting").Bind(out view.m_decTxt),
                Ui.Row(Ui.Sprite("mascot_cheer").Size(200, 280)).Align(Anchor.Right))
                .Size(XNoticeView.BoxWidth, XNoticeView.BoxHeight).Bind(out view.m_decBg),
            Ui.CloseButton().OnClickWithSound(view.OnCloseClick)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.ExplainView)]
    public static SceneObject Explain()
    {
        var view = new XExplainView();
        // The button is only bound here; XExplainView.Init gives it its click.
        return Ui.Sheet(
            Ui.Peek("mascot_think"),
            Ui.Title("how_to_play").Bind(out view.title),
            Ui.Column(Prose().Bind(out view.content)).Pad(40).AsCard(shadow: 0),
            Ui.Stack(Ui.PrimaryButton("how_to_play_done").Wide(440).Bind(out view.quitBtn))).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.VersionUpdateView)]
    public static SceneObject VersionUpdate()
    {
        var view = new XVersionUpdateView();
        return Ui.Sheet(
            Ui.Peek("mascot_cheer"),
            Ui.Title("update_title"),
            Reader(Prose().Bind(out view.contentText)).High(440),
            Ui.Stack(Ui.PrimaryButton("update_download").Wide(440).Bind(out view.enterBtn)),
            Ui.CloseButton().Bind(out view.closeBtn)).With(view);
    }

    /// <summary>The button that opens the announcement before the lobby is reached.</summary>
    public static SceneObject NoticeButton()
    {
        var button = new XNoticeBtn();
        return Ui.IconButton("bell").With(Ui.RedDot().Bind(out button.m_noticeRedImg)).With(button)
            .OnClickWithSound(button.OpenNoticePanel);
    }

    /// <summary>
    /// Without a key the text is left for the view to fill in.
    /// </summary>
    private static SceneObject Prose(string? key = null) => Ui.Body(key).FontSize(38).Align(Anchor.TopLeft);

    /// <summary>A box in which a text of any length from the server scrolls.</summary>
    private static SceneObject Reader(params SceneObject[] content) =>
        Ui.Layers(Ui.Scroll(Ui.Column(content).Pad(34)).Fill(Theme.Outline)).AsCard(shadow: 0);
}
