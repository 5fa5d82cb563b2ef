/*
 * Build creates the toolbox, the canvas and the view, links them, and then lets the helpers fill
 * their fields through Bind while the tree is put together. The three components are attached at
 * the end, because the toolbox and the canvas use the bound buttons and objects as soon as their
 * OnCreate runs. DrawToolbox also relies on the order of children made here: it finds its
 * highlights and the place of the size marker through Children[0].
 */
namespace Tindaro.Game;

/// <summary>The look of the drawing screen.</summary>
public static class DrawViewTemplate
{
    /// <summary>
    /// Also the width of the tool column, which Canvas subtracts from the page to size the easel.
    /// </summary>
    private const float ToolSize = 104;
    private const float BarHeight = 120;

    /// <summary>
    /// These are working colours, not just looks: DrawToolbox.SelectColor reads the brush colour
    /// back from the swatch that was pressed.
    /// </summary>
    private static readonly int[] s_swatches =
        [0x26283B, 0xFF6B5E, 0xFFA23F, 0xFFD23F, 0x5FD08A, 0x46CDFF, 0x77A0F4, 0xB983EE, 0xA9714B, 0xFFFFFF];

    /// <summary>
    /// Only the dots' looks; the stroke widths are DrawToolbox.burshSize, matched by position, so
    /// the dot of 28 draws 5 wide. Both arrays need the same length, or a press would index past
    /// the widths.
    /// </summary>
    private static readonly float[] s_sizeDots = [14, 28, 48];

    [Template(ViewNames.Folder + ViewNames.DrawView)]
    public static SceneObject Build()
    {
        var tools = new DrawToolbox();
        var canvas = new DrawCanvas { tools = tools, zoom = new CanvasZoom(), sync = new Material(ShaderNames.Sync) };
        var view = new XDrawView { tools = tools, canvas = canvas };
        return Ui.Page(
            Header(view).Flex(),
            Ui.Panes(Canvas(canvas), ToolColumn(tools, canvas).Wide(ToolSize)),
            Swatches(tools),
            Ui.Row(
                Sizes(tools).Flex(),
                Bar(
                    Swatch(Color.White).Bind(out tools.customColor),
                    Ui.Layers(Ui.Icon("palette", 64)).High(BarHeight).AsButton().Bind(out tools.customColorBtn)).Wide(232),
                Ui.PrimaryButton("draw_submit").Wide(360).Bind(out view.enterBtn)))
            .With(tools).With(canvas).With(view);
    }

    private static SceneObject Header(XDrawView view) => Ui.TopBar(
        TurnWidgets.BackButton().Bind(out view.backBtn),
        Ui.Column(
            Ui.Row(
                TurnWidgets.PreviousPlayer(out view.PlayerInfo, new XFollowBtn { DrawView = view }).Bind(out view.previousPlayer),
                Ui.Caption().FontSize(36).Bind(out view.titleText),
                Ui.Caption().FontSize(36).Bind(out view.NumberText)).Align(Anchor.Center),
            Ui.Title().FontSize(80).Lines(3).ShrinkTo(28).High(124).Bind(out view.questionText)).Gap(12).Align(Anchor.Center),
        Ui.Timer(out view.countDownImg, out view.countDownText).Bind(out view.timeContent));

    /// <summary>
    /// The picture must take the pointer, since DrawCanvas starts a stroke only when the hit test
    /// returns it. Zoom sits on the picture alone, and the mask cuts off what it magnifies past the
    /// frame. The cursor ring has a layer of its own because DrawToolbox hides all children of that
    /// layer at each change of tool.
    /// </summary>
    private static SceneObject Canvas(DrawCanvas canvas) => Easel.Holding(
        Theme.PageWidth - Theme.Gap - ToolSize,
        Ui.Layers(
            Ui.Picture().Set<Image>(image => image.TakesPointer = true).With(canvas.zoom).Bind(out canvas.pannel),
            Ui.Layers(Ui.Ring(Theme.Muted, 3).Size(0).Hidden().Bind(out canvas.cursorImg)).Bind(out canvas.tools.cursor),
            GuessLanes()).With(new Mask { Radius = Easel.InnerRadius }));

    private static SceneObject GuessLanes()
    {
        var lanes = new XDrawViewDanmu();
        return Ui.Layers(
            Ui.Layers().Fill(new Insets(Top: 64, Bottom: 560)).With(lanes),
            Ui.Sample(BarrageTemplates.Item).Bind(out lanes.example));
    }

    /// <summary>
    /// The field that a button is bound to decides its tool, not its icon. Undo and clear go to the
    /// canvas, as they act on the drawing.
    /// </summary>
    private static SceneObject ToolColumn(DrawToolbox tools, DrawCanvas canvas) => Ui.Column(
        Tool("pencil").Bind(out tools.penBtn),
        Tool("line").Bind(out tools.lineBtn),
        Tool("circle").Bind(out tools.circleBtn),
        Tool("rectangle").Bind(out tools.rectangleBtn),
        Tool("bucket").Bind(out tools.paintBucketBtn),
        Tool("eraser").Bind(out tools.eraserBtn),
        Ui.Spacer(),
        Ui.IconButton("undo", ToolSize).Bind(out canvas.cancelBtn),
        Ui.IconButton("trash", ToolSize).Bind(out canvas.clearBtn));

    /// <summary>
    /// The highlight has to end up as the button's first child, because DrawToolbox.curMode
    /// switches Children[0] on and off. Its radius is 31.2 less the outline.
    /// </summary>
    private static SceneObject Tool(string icon) =>
        Ui.IconButton(icon, ToolSize).Over(Ui.Shape(Theme.Sun, ToolSize * 0.3f - Theme.Outline).Fill(Theme.Outline));

    /// <summary>
    /// The ring starts on the first swatch, and DrawToolbox.Select later moves it to the chosen
    /// one.
    /// </summary>
    private static SceneObject Swatches(DrawToolbox tools)
    {
        var bar = Bar([.. s_swatches.Select(rgb => Swatch(Color.FromHex(rgb)).Named("fixedColorBtn"))])
            .BindAll(out tools.fixedColorBtns);
        bar.Children[0].With(Ui.Ring(Theme.Ink, 5).Size(92).Bind(out tools.colorSelected));
        return bar;
    }

    /// <summary>
    /// For the custom swatch the colour given here is only a start: DrawToolbox.OnLateFrame
    /// repaints it in the picker's colour.
    /// </summary>
    private static SceneObject Swatch(Color color) => TurnWidgets.Swatch(color, 68).High(BarHeight);

    /// <summary>
    /// The marker starts in the first button's first layer, the same place that SelectSize moves it
    /// to in the others.
    /// </summary>
    private static SceneObject Sizes(DrawToolbox tools)
    {
        var bar = Bar([.. s_sizeDots.Select(SizeButton)]).BindAll(out tools.sizeBtns);
        bar.Children[0].Children[0].With(Ui.Layers().AsCard(Box.Round, shadow: 0).Colored(Theme.Sun).Bind(out tools.sizeSelected));
        return bar;
    }

    /// <summary>
    /// The empty layer of 92 comes before the dot, so that the marker placed in it lies beneath the
    /// dot.
    /// </summary>
    private static SceneObject SizeButton(float dot) =>
        Ui.Layers(Ui.Layers().Size(92), Ui.Shape(Theme.Ink, Box.Round).Size(dot)).High(BarHeight).AsButton().Named("sizeBtn");

    private static SceneObject Bar(params SceneObject[] buttons) =>
        Ui.Evenly(buttons).Gap(0).Pad((12, 0)).High(BarHeight).AsCard(Box.Round);
}
