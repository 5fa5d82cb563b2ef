namespace Tindaro.Game;

public static partial class Ui
{
    public const string CanvasName = "CanvasUI";

    /// <summary>A scene: input, sound, and the canvas with the given children on it.</summary>
    public static SceneObject Scene(params IEnumerable<SceneObject> children) => Layers(
        Layers().Named(XUIManager.EventSystemName).With(new InputDispatcher()),
        Layers().Named("Camera").With(new Camera()).With(new AudioSource()),
        Layers(children).Named(CanvasName).With(new Canvas()).With(new XCanvasScaler()));

    /// <summary>The dotted paper, over the whole screen.</summary>
    public static SceneObject Paper(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new DotGrid { Color = Theme.Paper, DotColor = Theme.Faint, Spacing = 54, DotRadius = 3 });

    /// <summary>A whole screen: a column on paper, inside the page margins.</summary>
    public static SceneObject Page(params IEnumerable<SceneObject> children) => Paper(children).With(new VerticalLayout
    {
        Spacing = Theme.WideGap,
        Alignment = Anchor.Top,
        Padding = new Insets(Theme.Margin, 40, Theme.Margin, Theme.Margin),
    });

    /// <summary>The first row of a page; the middle stays centred whatever stands beside it.</summary>
    /// <param name="sideWidth">The room kept free on either side of the middle.</param>
    public static SceneObject TopBar(SceneObject left, SceneObject middle, SceneObject? right = null, float sideWidth = 148) =>
        Layers(middle.Fill((sideWidth, 0)), left.Pin(Anchor.Left), (right ?? Layers()).Pin(Anchor.Right)).High(128);

    /// <summary>A dialog or form: a column on a sheet, as high as its content, over the dimmed page.</summary>
    public static SceneObject Sheet(params IEnumerable<SceneObject> children) => Backdrop(
        Column(children).Gap(Theme.WideGap).Pad(new Insets(52, 60, 52, 64)).Wide(920).Pin(Anchor.Center)
            .AsCard(Theme.SheetRadius, shadow: 14).Colored(Theme.Paper).With(new PopIn()));

    /// <summary>The mascot, looking over the top edge of the sheet whose first child this is.</summary>
    public static SceneObject Peek(string pose = "mascot") =>
        Layers(Sprite(pose).Size(250, 350).Pin(Anchor.Bottom, 0, -16)).High(90).With(new TopSheetOnly());

    /// <summary>Dims the screens below and keeps the pointer from them.</summary>
    public static SceneObject Backdrop(params IEnumerable<SceneObject> children) =>
        Layers(children).With(new Box { Color = Theme.Dim }).With(new Dimmer());

    /// <summary>Keeps the pointer from the screens below without hiding them.</summary>
    public static SceneObject Blocker() => Layers().With(new Box { Color = Color.Clear });
}
