/*
 * Builds the page of the live room and, as a separate template, a single seat. Room makes the
 * XRealtimeView first and hands it to Board and Chat, so that each part can bind its widgets into
 * the view's fields; the view joins the page at the end. Board also makes an XRealtimeProcedure,
 * which gets the banners and sits on the board itself. The seat column starts empty and is filled
 * by XRealtimeView from the seat template.
 */
namespace Tindaro.Game;

/// <summary>The looks of the live room.</summary>
public static class RealtimeViewTemplate
{
    public const string SeatPath = "Components/RealtimeInfoItem";

    /// <summary>
    /// Also sets the height of the row that holds board and seats, through Easel.HeightAt, so both
    /// change with it.
    /// </summary>
    private const float BoardWidth = 690;
    private const int LongestGuess = 30;

    [Template(ViewNames.Folder + ViewNames.RealtimeView)]
    public static SceneObject Room()
    {
        var view = new XRealtimeView();
        return Ui.Page(
            Ui.TopBar(
                Ui.BackButton().Bind(out view.exitBtn),
                Ui.Stack(Ui.Title().FontSize(56).Bind(out view.titleText), Ui.Caption().Bind(out view.numberText)).Gap(0),
                Ui.Row(
                    Ui.IconButton("person_add").With(new XShareBtn { Mode = EGameMode.GmRealtime }).Named("inviteBtn"),
                    Ui.Timer(out view.timeProgressImage, out view.timeText).Bind(out view.timer)),
                sideWidth: 264),
            Ui.Panes(Board(view), Ui.Column().Gap(26).Flex().Bind(out view.UserContent)).High(Easel.HeightAt(BoardWidth)).Gap(26),
            Chat(view).Flex(),
            Ui.Field("room_guess_hint", LongestGuess).Bind(out view.Input)).Gap(36).With(view);
    }

    [Template(SeatPath)]
    public static SceneObject Seat()
    {
        var seat = new XRealtimeInfoItem();
        var texts = Ui.Column(
            Ui.Heading().FontSize(32).ShrinkTo(28).Bind(out seat.playerName),
            Ui.Caption().FontSize(30).ShrinkTo(28).Align(Anchor.Left).Bind(out seat.ScoreText)).Gap(0).Align(Anchor.Left);
        // The name and the score, which XRealtimeInfoItem colours together when the seat is the
        // drawer's. A label outside this column would not be coloured.
        seat.Texts = [.. texts.GetAllInChildren<Label>()];
        // The two faces share the same place, and XRealtimeInfoItem shows one at a time. AsButton
        // is needed, since that class requires a Button on this object and switches it.
        return Ui.Layers(
            Ui.Layers().AsCard(radius: 32, shadow: 8).Bind(out seat.face),
            Ui.Layers().With(new Box { Color = Color.Clear, Radius = 32, Outline = 5, OutlineColor = Theme.Muted, Dashed = true })
                .Bind(out seat.emptyFace),
            Ui.Avatar(76).Pin(Anchor.Left, 14).Bind(out seat.icon),
            texts.Fill(new Insets(Left: 98, Right: 20)),
            Ui.Disc(XRealtimeInfoItem.DrawerColor).Size(32).Pin(Anchor.TopLeft, -4, 4).Bind(out seat.blueDot),
            Ui.Disc(Theme.Sun).With(Ui.Icon("pencil", 36)).Size(60).Pin(Anchor.TopRight, 16, 16).Bind(out seat.DrawingImg))
            .Flex().AsButton().With(seat).Named("seat");
    }

    private static SceneObject Board(XRealtimeView view)
    {
        var turn = new XRealtimeProcedure();
        // The procedure gets the whole easel to shrink, the view only the drawing in it, which
        // XRedraw is later set up with.
        var picture = Easel.Holding(BoardWidth, Easel.Drawing().Bind(out view.PicImage)).Fill().Bind(out turn.pic);

        // It shrinks towards this point, and so leaves the top of the board to the banner's words.
        picture.Pivot = new Vector2(0.5f, 0.4f);
        // Order matters in these layers: the picture lies at the bottom, the welcome and the
        // banners above it, the notes and buttons on top.
        return Ui.Layers(
            picture,
            Ui.Stack(Ui.Sprite("mascot").Size(300, 420), Ui.Body("room_warming_up").Colored(Theme.Muted)).Bind(out view.welcome),
            Banner("banner_new_round", Ui.Sprite("mascot_think").Size(270, 380).Pin(Anchor.Center, 0, -52),
                Name().Bind(out turn.drawerName), Deed("banner_choosing")).Bind(out turn.NewRound),
            Banner("banner_time_out", Sticker("banner_timeout"), Deed("banner_nobody")).Bind(out turn.TimeOut),
            Banner("banner_give_up", Sticker("banner_giveup"), Name().Bind(out turn.quitterName), Deed("banner_gave_up"))
                .Bind(out turn.GiveUp),
            Banner("banner_success", Sticker("banner_success"), PlayWidgets.Badge(80).Bind(out turn.winner)).Bind(out turn.Success),
            Banner("banner_drawer_leave", Sticker("banner_leave"), Name().Bind(out turn.leaverName), Deed("banner_left"))
                .Bind(out turn.DrawerLeave),
            Ui.Stack(
                Note("bulb", Ui.Heading().Bind(out view.AnswerHintText)),
                Note("people", Ui.Heading("room_needs_company")).Bind(out view.waitingNote)).Align(Anchor.Top).Pad(26),
            Ui.IconButton("flag").Pin(Anchor.BottomLeft, 24, 32).Named("reportBtn").OnClick(view.ClickBlockBtn),
            LikeWidgets.LikeButton().Pin(Anchor.BottomRight, -24, 32).Bind(out view.likeBtn).OnClick(view.ClickLikeBtn))
            .Wide(BoardWidth).AsCard(Easel.Radius).Colored(Color.Lerp(Theme.Coral, Theme.Card, 0.8f)).With(turn);
    }

    /// <summary>
    /// Starts hidden, as XRealtimeProcedure shows one banner at a time. The words of line share a
    /// row 80 high, which matches the winner's badge of 80.
    /// </summary>
    private static SceneObject Banner(string titleKey, SceneObject art, params SceneObject[] line) =>
        Ui.Layers(
            Ui.Stack(Ui.Title(titleKey).FontSize(76), Ui.Row(line).Gap(12).High(80)).Gap(4).Dock(Anchor.Top, -106, Theme.WideGap),
            art).Hidden();

    private static SceneObject Sticker(string sprite) => Ui.Sprite(sprite).Size(220, 171).Pin(Anchor.Bottom, 0, 20);

    private static SceneObject Name() => Ui.Heading().FontSize(38).Colored(XRealtimeInfoItem.DrawerColor);

    private static SceneObject Deed(string key) => Ui.Body(key).FontSize(38).Lines(1);

    /// <summary>
    /// The text sits directly in the row, and XRealtimeView.ShowHint depends on it: it switches the
    /// label's parent to hide icon and frame with the text.
    /// </summary>
    private static SceneObject Note(string icon, SceneObject text) =>
        Ui.Row(Ui.Icon(icon, 44), text.FontSize(36)).Gap(12).Pad((36, 0)).High(80)
            .With(new Box { Color = Theme.Paper, Radius = Box.Round, Outline = 5, OutlineColor = Theme.Ink });

    private static SceneObject Chat(XRealtimeView view)
    {
        // XRealtimeView.Init takes the first child as the pattern for its pool of chat lines, so
        // the sample has to stay in this column.
        var lines = Ui.Column(Ui.Sample(() => Ui.Body().FontSize(38).Align(Anchor.Left))).Gap(12).Pad((0, 20));
        lines.Bind(out view.ChatContent);
        return Ui.Layers(Ui.Scroll(lines).Fill((40, Theme.Outline)).Bind(out view.ChatScrollView)).AsCard();
    }
}
