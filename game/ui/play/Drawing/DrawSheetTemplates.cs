/*
 * Each public method builds the object tree of one sheet and returns it. It creates the view
 * component first, lets Bind and BindAll write parts of the tree into that component's fields
 * during the building, and attaches the component last, when those fields are filled. The private
 * helpers make the repeated pieces: word cards, colour slots, gradients with a handle, and channel
 * inputs.
 */
namespace Tindaro.Game;

/// <summary>The looks of the sheets that open over the drawing screen: word choice, colour picker and extra time.</summary>
public static class DrawSheetTemplates
{
    private const int ColorSlots = 7;

    /// <summary>
    /// One card is made for each entry, so the length of this array also sets how many word cards
    /// there are: six.
    /// </summary>
    private static readonly int[] s_wordColors = [0xD5F3FF, 0xFFF0B8, 0xFFDDD8, 0xD6F5E1, 0xEBDDFB, 0xFFE4C4];

    [Template(ViewNames.Folder + ViewNames.SelectView)]
    public static SceneObject WordChoice()
    {
        var view = new XSelectView();
        return Ui.Sheet(
            Ui.Peek("mascot_think"),
            Ui.Column(Ui.Title("select_word"), Ui.Caption("select_word_hint")).Gap(4),
            Ui.Grid(2, 164, s_wordColors.Select(WordCard)).Pad(new Insets(Bottom: 24))
                .BindAll(out view.selectBtns).BindAll(out view.selectTexts),
            Ui.Evenly(
                Ui.Button("back").Named("quitBtn").With(new XQuitGameBtn { popCount = 2 }).Bind(out view.backText),
                Ui.PrimaryButton("refresh_words", "video").Bind(out view.refreshBtn)))
            .With(Ui.Blocker().Bind(out view.mask)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.PaletteView)]
    public static SceneObject ColorPicker()
    {
        var view = new XPaletteView();
        return Ui.Sheet(
            Ui.Title("palette_title"),
            Ui.Panes(
                Gradient(PaletteImages.Square(), new XPaletteSVPoint(), "shades").Size(540),
                Ui.Column(
                    Ui.Layers().AsCard(shadow: 0).Flex().Bind(out view.preview),
                    Channel("R", view).Bind(out view.rInput),
                    Channel("G", view).Bind(out view.gInput),
                    Channel("B", view).Bind(out view.bInput)).Flex()).Gap(Theme.WideGap),
            Gradient(PaletteImages.HueBar(), new XPaletteHPoint(), "hues").High(100),
            Ui.Column(
                Ui.Caption("palette_slots_hint"),
                Ui.Evenly(Enumerable.Range(0, ColorSlots).Select(_ => ColorSlot())).Gap(0)
                    .BindAll(out view.lastColorBtnList)).Gap(12),
            Ui.PrimaryButton("palette_done").Bind(out view.exitBtn))
            .With(Ui.Ring(Theme.Ink, 5).Size(110).Hidden().Bind(out view.slotSelected)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.DrawTimeOverView)]
    public static SceneObject ExtraTime()
    {
        var view = new XDrawTimeOverView();
        // The coin price is not part of the look: its heading is left without text and bound as
        // coinPriceText.
        return Ui.Sheet(
            Ui.Peek("mascot_oops"),
            Ui.Title("time_over_title"),
            Ui.Body("time_over_content"),
            Ui.PrimaryButton("time_over_video", "video").Bind(out view.watchAdBtn),
            Ui.Button("time_over_coins").Bind(out view.consumeCoinBtn)
                .With(Ui.Sprite("coin").Size(60), Ui.Heading().Bind(out view.coinPriceText)),
            Ui.Caption("time_over_leave"),
            Ui.CloseButton().Bind(out view.closeBtn)).With(view);
    }

    /// <summary>
    /// The card starts without a word, and its label is reached through selectTexts. A long word
    /// may take two lines and shrink from size 54 to 32.
    /// </summary>
    private static SceneObject WordCard(int rgb) => Ui.Layers(Ui.Title().FontSize(54).Lines(2).ShrinkTo(32).Fill((24, 12)))
        .AsCard().Colored(Color.FromHex(rgb)).AsButton().Named("selectBtn");

    private static SceneObject ColorSlot() => TurnWidgets.Swatch(Color.White, 84).High(112).Named("lastColorBtn");

    private static SceneObject Gradient(Image colors, PaletteHandle field, string name)
    {
        // The image lies inside the card's outline, so its corners take the card's radius of 28
        // less the outline's width, which keeps both curves parallel.
        const float Radius = 28;
        (colors.Radius, colors.TakesPointer) = (Radius - Theme.Outline, true);
        // A white ring within an ink one: a shade that hides one of them still shows the other.
        var handle = Ui.Ring(Theme.Ink, 5).Size(64).With(Ui.Ring(Color.White, 9).Size(56));
        // The image and the field share one object and the handle is its child, so the handle
        // moves within the coloured area.
        return Ui.Layers(Ui.Layers(handle).Fill(Theme.Outline).With(colors).With(field).Named(name)).AsCard(Radius, shadow: 0);
    }

    /// <summary>
    /// The Enter target is a lambda because the channels are built before the "palette_done"
    /// button: view.exitBtn is not bound yet at this point, and is read only when the lambda runs.
    /// </summary>
    private static SceneObject Channel(string letter, XPaletteView view) => Ui.Row(
        Ui.Heading().Saying(letter).Wide(36),
        Ui.Field(null, 3, digitsOnly: true, centered: true).High(96).Flex().OnEnter(() => view.exitBtn)).Gap(12);
}
