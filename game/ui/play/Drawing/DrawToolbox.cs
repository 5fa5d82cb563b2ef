namespace Tindaro.Game;

/// <summary>The drawing screen's choice of tool, pen size and colour.</summary>
public sealed class DrawToolbox : Component
{
    private const int EraserSize = 20;

    public Button[] sizeBtns = [];
    public SceneObject sizeSelected = null!;
    public Button penBtn = null!;
    public Button circleBtn = null!;
    public Button rectangleBtn = null!;
    public Button paintBucketBtn = null!;
    public Button eraserBtn = null!;
    public Button lineBtn = null!;
    public Button[] fixedColorBtns = [];
    public Button customColor = null!;
    public Button customColorBtn = null!;
    public SceneObject colorSelected = null!;

    /// <summary>The parent of whatever follows the pointer.</summary>
    public SceneObject cursor = null!;

    private readonly int[] burshSize = [2, 5, 10];
    private EDrawType _curMode = EDrawType.Null;
    private int sizeIndex;

    /// <summary>The current tool; Normal is the pen.</summary>
    public EDrawType curMode
    {
        get => _curMode;
        set
        {
            XLog.Debug("-------------设置绘画模式   " + value);
            foreach (var child in cursor.Children)
            {
                child.Active = false;
            }

            sizeSelected.Active = value == EDrawType.Normal;
            foreach (var (button, tool) in ToolButtons)
            {
                button.Object.Children[0].Active = tool == value;
            }

            _curMode = value;
        }
    }

    /// <summary>The colour that the current tool paints in.</summary>
    public Color Ink => curMode == EDrawType.Eraser ? Color.White : XGame.GameModel.BrushColor;

    /// <summary>The width of the current tool's strokes, in canvas pixels.</summary>
    public int StrokeWidth => curMode == EDrawType.Eraser ? EraserSize : burshSize[sizeIndex];

    private static Color PickerColor => Shader.Globals.GetColor(XGameModel.PaletteColorValue);

    private (Button Button, EDrawType Tool)[] ToolButtons =>
    [
        (penBtn, EDrawType.Normal), (lineBtn, EDrawType.Line), (circleBtn, EDrawType.Circle),
        (rectangleBtn, EDrawType.Rectangle), (paintBucketBtn, EDrawType.PaintBucket), (eraserBtn, EDrawType.Eraser),
    ];

    /// <summary>Takes up the pen at one of its sizes.</summary>
    public void SelectSize(int index)
    {
        sizeIndex = index;
        sizeSelected.SetParent(sizeBtns[index].Object.Children[0]);
        curMode = EDrawType.Normal;
    }

    /// <summary>Chooses one of the fixed swatches.</summary>
    public void SelectColor(int index) => Select(fixedColorBtns[index], fixedColorBtns[index].TargetGraphic.Color);

    protected override void OnCreate()
    {
        foreach (var (button, tool) in ToolButtons)
        {
            button.OnClickWithSound(() => curMode = tool);
        }

        sizeBtns.OnClickWithSound(SelectSize);
        fixedColorBtns.OnClickWithSound(SelectColor);
        customColor.OnClickWithSound(SelectCustomColor);
        customColorBtn.OnClickWithSound(OpenPicker);
        curMode = EDrawType.Null;
    }

    protected override void OnLateFrame() => customColor.TargetGraphic.Color = PickerColor;

    private void SelectCustomColor() => Select(customColor, PickerColor);

    private void Select(Button swatch, Color color)
    {
        XGame.GameModel.BrushColor = color;
        colorSelected.SetParent(swatch.Object);
    }

    private void OpenPicker()
    {
        // The brush follows the marker even if the picker is closed untouched.
        SelectCustomColor();
        XGame.GameModel.DrawEnabled = false;
        XGame.UIManager.Push(ViewNames.PaletteView);
    }
}
