namespace Tindaro.Game;

/// <summary>The pages of the local stand-ins, each of which says that it is one.</summary>
public static class StandInTemplates
{
    /// <summary>
    /// These are set on pages and buttons with Named, so a lookup by name has to use the same
    /// constants.
    /// </summary>
    public const string SplashName = "LocalSplash";
    public const string VideoName = "LocalVideo";
    public const string CloseVideoName = "CloseVideo";
    public const string CloseShareName = "CloseShare";
    public const string FeedName = "LocalFeed";
    public const string RefusalName = "PlayRefused";

    /// <summary>
    /// Neither button takes the sheet away: LocalStore.Login waits for the first choice, destroys
    /// the sheet and ignores further clicks.
    /// </summary>
    public static SceneObject StoreLogin(Action onContinue, Action onCancel) => Ui.Sheet(
        Ui.Peek("mascot_cheer"),
        Ui.Title("store_login_title"),
        Ui.Row(Ui.Icon("shield", 88), Ui.Body("store_login_body").FontSize(36).Align(Anchor.Left).Flex())
            .Pad(Theme.WideGap).AsWell().Colored(Theme.Card),
        Ui.Evenly(Ui.Button("cancel").OnClick(onCancel), Ui.PrimaryButton("store_login_continue").OnClick(onContinue)));

    /// <summary>
    /// The confirm button is the only control here, and LocalShareSheet reports the share as done
    /// from its callback, not when the sheet opens.
    /// </summary>
    public static SceneObject ShareSheet(string text, Action onClose) => Ui.Sheet(
        Ui.Peek("mascot_cheer"),
        Ui.Title("share_sheet_title"),
        // A link is three lines long, but one with an outlandish game id must not push the button off the screen.
        Ui.Row(Ui.Icon("link", 72), Ui.Body().Saying(text).FontSize(32).Align(Anchor.Left).Lines(4).Flex())
            .Pad(Theme.WideGap).AsWell().Colored(Theme.Card),
        Ui.Body("share_sheet_body"),
        Ui.PrimaryButton("confirm").Named(CloseShareName).OnClick(onClose),
        Ui.Caption("share_sheet_note"));

    /// <summary>
    /// Takes no callback because its one button quits the application; otherwise the page stays
    /// until LocalAgeLimitKit removes it in EnterGame or Exit.
    /// </summary>
    public static SceneObject PlayRefused() => Ui.Page(
        Ui.Spacer(),
        Ui.Sprite("mascot_sleep").High(560),
        Ui.Headline("age_refused_title"),
        Ui.Body("age_refused_body"),
        Ui.Spacer(),
        Ui.Button("exit_game", "exit").Wide(520).OnClick(Application.Current.Quit),
        Ui.Caption("age_refused_note").High(120)).Named(RefusalName);

    public static SceneObject Feed(Action onClose) => Ui.Page(
        Ui.TopBar(Ui.BackButton().OnClick(onClose), Ui.Title("feed_title")),
        Ui.Spacer(),
        Ui.Card(
            Ui.Sprite("mascot_think").High(440),
            Ui.Title("feed_empty").FontSize(52),
            Ui.Body("feed_local_note").Colored(Theme.Muted)).Pad((48, 72)),
        Ui.Spacer().Flex(1.4f)).Named(FeedName);

    /// <summary>
    /// The skip callback is wired twice, to the small button and to a Button on the page itself, so
    /// that a click beside the small button skips too.
    /// </summary>
    public static SceneObject Splash(Action onSkip) => Ui.Layers(
        Ui.Shape(Theme.Paper, Box.Round).Size(820).Pin(Anchor.Center, 0, 200),
        Ui.Sprite("mascot_cheer").Size(460, 640).Pin(Anchor.Center, 0, 200),
        Ui.Sprite("sparkle").Size(130).Pin(Anchor.Center, -380, 600),
        Ui.Sprite("heart").Size(130).Pin(Anchor.Center, 380, -130).Tilt(-14),
        Ui.Column(Ui.Headline("splash_title"), Ui.Body("splash_body").Bold()).Dock(Anchor.Bottom, 400, Theme.Margin),
        Ui.Chip(Theme.Card, "splash_local_note").Pin(Anchor.Bottom, 0, 112),
        Ui.SmallButton("skip").OnClick(onSkip).Pin(Anchor.TopRight, -Theme.Margin, -Theme.Margin))
        .With(new Box { Color = Theme.Sun }).With(new Button()).Set<Button>(page => page.Clicked.Add(onSkip)).Named(SplashName);

    /// <summary>
    /// The film is attached last, after the Bind calls have filled its pencil, trail, progress and
    /// secondsLeft, because its OnCreate uses all four. The close button only reports a skip; the
    /// end of the film is reported through the film's own callback.
    /// </summary>
    public static SceneObject Video(RewardFilm film, Action onClose)
    {
        // Its pivot is the pencil's tip.
        var pencil = Ui.Sprite("mascot").Size(250, 350).Pin(Anchor.Center).Bind(out film.pencil);
        // On a 250 by 350 sprite this is a point 90 by 14 units in from the corner, so the
        // position that RewardFilm sets is where the tip goes, not the sprite's middle.
        pencil.Pivot = new Vector2(0.36f, 0.04f);
        // The trail has to start empty and hold nothing but dots, since RewardFilm takes its child
        // count for the number already drawn; the pencil is therefore its sibling.
        return Ui.Column(
            Ui.TopBar(
                Ui.Chip(Theme.Sun).Bind(out film.secondsLeft),
                Ui.Layers(),
                Ui.IconButton("close").Named(CloseVideoName).OnClick(onClose)),
            Ui.Spacer(),
            Ui.Headline("video_title").Colored(Color.White),
            Ui.Layers(Ui.Layers().Bind(out film.trail), pencil).High(1000).AsCard(Theme.SheetRadius).Colored(Theme.Paper),
            Ui.ProgressBar().Bind(out film.progress),
            Ui.Body("video_hint").Colored(Color.White),
            Ui.Spacer(),
            Ui.Caption("video_local_note").Colored(Theme.Faint))
            .Gap(Theme.WideGap).Pad(Theme.Margin).With(new Box { Color = Theme.Ink }).With(film).Named(VideoName);
    }
}
