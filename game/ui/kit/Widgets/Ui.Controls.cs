namespace Tindaro.Game;

public static partial class Ui
{
    /// <summary>A white pill with a caption, an icon or both; without a key its screen fills the caption.</summary>
    public static SceneObject Button(string? key = null, string? icon = null) => Pill(key, icon, Theme.ButtonHeight, 46);

    /// <summary>The one main action of a screen.</summary>
    public static SceneObject PrimaryButton(string? key = null, string? icon = null) => Button(key, icon).Colored(Theme.Sun);

    /// <summary>The button of a list row.</summary>
    public static SceneObject SmallButton(string? key = null, string? icon = null) => Pill(key, icon, Theme.SmallButtonHeight, 36);

    public static SceneObject IconButton(string icon, float size = 104) =>
        Layers(Icon(icon, size * 0.56f)).Size(size).AsCard(radius: size * 0.3f, shadow: 8).AsButton();

    public static SceneObject BackButton() => IconButton("back");

    /// <summary>The round cross on the top right corner of a sheet.</summary>
    public static SceneObject CloseButton() =>
        Layers(Icon("close", 52)).Size(96).AsCard(Box.Round, shadow: 0).AsButton().Pin(Anchor.TopRight, 24, 24).With(new TopSheetOnly());

    /// <summary>A text that is pressed like a link.</summary>
    public static SceneObject Link(string key) =>
        Row(Text(key, 38).Bold().Lines(1).Colored(Color.FromBytes(31, 120, 198)))
            .Align(Anchor.Center).High(Theme.SmallButtonHeight).AsButton();

    /// <summary>A dark bar of tabs; the first one holds the mark.</summary>
    public static SceneObject Tabs(SceneObject mark, params SceneObject[] tabs)
    {
        tabs[0].Over(mark).GetInChildren<Label>()!.Color = Color.Black;
        return Evenly(tabs).AsTabBar();
    }

    /// <summary>Gives a row of tabs its dark bar.</summary>
    public static SceneObject AsTabBar(this SceneObject row) =>
        row.Gap(0).High(96).With(new Box { Color = Theme.Ink, Radius = Box.Round });

    public static SceneObject Tab(string key) => Layers(Text(key, 38).Bold().Lines(1).Colored(Color.White)).High(96).AsButton();

    /// <summary>The pill behind the chosen tab; <see cref="TabBar.Select"/> moves it.</summary>
    public static SceneObject TabMark(Color color) => Shape(color, Box.Round).Fill(10);

    /// <summary>A check box with a caption; bind its <see cref="Toggle"/>.</summary>
    public static SceneObject CheckBox(SceneObject caption)
    {
        var mark = Icon("check", 44);
        return Row(Layers(mark).Size(60).AsCard(radius: 16, shadow: 0), caption)
            .Gap(16).Align(Anchor.Center).High(Theme.SmallButtonHeight)
            .With(new Box { Color = Color.Clear }).With(new Toggle { Mark = mark });
    }

    /// <summary>A one-line text field.</summary>
    /// <param name="limit">The most UTF-16 units it takes.</param>
    public static SceneObject Field(string? hintKey, int limit, bool digitsOnly = false, bool masked = false, bool centered = false) =>
        Layers(FieldText(hintKey, centered).Fill((centered ? 16 : 44, 0))).High(Theme.ButtonHeight).AsCard(Box.Round, shadow: 0)
            .With(new TextField
            {
                CharacterLimit = limit,
                Masked = masked,
                Validate = digitsOnly ? character => char.IsAsciiDigit(character) ? character : '\0' : null,
            })
            .With(new XInputEvent());

    /// <summary>A text field of several lines, in which the text wraps.</summary>
    public static SceneObject TextArea(string hintKey, int limit, int lines = 3) =>
        Layers(FieldText(hintKey, centered: false).Fill((36, 28))).High(lines * 59 + 56).AsCard(shadow: 0)
            .With(new TextField { CharacterLimit = limit, Multiline = true })
            .With(new XInputEvent());

    private static SceneObject FieldText(string? hintKey, bool centered) => Layers().With(new TextFieldView
    {
        FontSize = 42,
        Centered = centered,
        Color = Theme.Ink,
        Placeholder = hintKey is null ? "" : Texts.Get(hintKey),
        PlaceholderColor = Theme.Muted.WithAlpha(0.7f),
        SelectionColor = Theme.Sun.WithAlpha(0.7f),
    });

    private static SceneObject Pill(string? key, string? icon, float height, float fontSize)
    {
        var caption = Text(key, fontSize).Bold().Lines(1).ShrinkTo(28);
        return Row(icon is null ? [caption] : [Icon(icon, fontSize * 1.2f), caption])
            .Gap(12).Pad((height * 0.36f, 0)).Align(Anchor.Center).High(height)
            .AsCard(Box.Round, shadow: height < Theme.ButtonHeight ? 8 : Theme.Shadow).AsButton();
    }
}
