/*
 * Keeps one brush colour in the game model in step with the number fields, the slots and the
 * shader globals. Changes come in two ways: OnHSVChanged leads to UpdateUI, which rewrites the
 * fields and the chosen slot, while typed numbers and slot presses go through SetColor, which
 * derives the HSV value and raises OnRGBChanged. The avoid flag keeps the fields from feeding the
 * screen's own writes back as input.
 */
namespace Tindaro.Game;

/// <summary>The colour picker: a hue bar, a square of shades, three numbers, and slots that remember colours.</summary>
public sealed class XPaletteView : XView
{
    private const string PaletteH = XGameModel.PaletteHueValue;
    private const string PaletteColor = XGameModel.PaletteColorValue;
    private const int NoSlot = -1;

    public Button exitBtn = null!;
    public TextField rInput = null!;
    public TextField gInput = null!;
    public TextField bInput = null!;
    public Button[] lastColorBtnList = [];
    public SceneObject slotSelected = null!;
    public Graphic preview = null!;

    private int currentSelectColorIndex = NoSlot;

    // The fields report the screen's own writes too.
    private bool avoid;

    private static XGameModel Game => XGame.GameModel;

    public override void Init()
    {
        base.Init();
        exitBtn.Clicked.Add(XGame.UIManager.Pop);
        lastColorBtnList.OnClick(PickSlot);
        // White is the default for a slot with no saved preference.
        var white = XCSExtension.Color2Int(Color.White);
        foreach (var (index, slot) in lastColorBtnList.Index())
        {
            slot.TargetGraphic.Color = XCSExtension.Int2Color(Preferences.GetInt(PreferenceKeys.LastColor(index), white));
        }
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        (currentSelectColorIndex, slotSelected.Active) = (NoSlot, false);
        EnableHandles(true);
    }

    public override void OnExit(XContext context)
    {
        base.OnExit(context);
        Game.DrawEnabled = true;
    }

    // The handles read the pointer themselves, and would follow a press on a sheet above them.
    public override void OnPause(XContext context) => EnableHandles(false);

    public override void OnResume(XContext context)
    {
        base.OnResume(context);
        EnableHandles(true);
    }

    protected override void OnFirstFrame()
    {
        Game.BrushColor = Game.HSV.HSV2RGB();
        PublishColor();
        Game.OnHSVChanged.Add(UpdateUI);
        foreach (var input in new[] { rInput, gInput, bInput })
        {
            input.ValueChanged.Add(UpdateColor);
            // When editing ends, the field is rewritten to the value in use: "300" becomes 255,
            // and an empty or unreadable text becomes 0.
            input.EditEnded.Add(_ => input.Text = $"{ChannelOf(input)}");
        }

        UpdateUI();
    }

    /// <summary>
    /// Cleared a frame at a time rather than right after the write, so change reports that arrive
    /// later in the same frame are still ignored.
    /// </summary>
    protected override void OnFrame() => avoid = false;

    protected override void OnLateFrame() => preview.Color = Game.BrushColor;

    private static int ChannelOf(TextField input) =>
        int.TryParse(input.Text, out var value) ? Math.Clamp(value, 0, byte.MaxValue) : 0;

    private static void SetColor(Color color)
    {
        (Game.BrushColor, Game.HSV) = (color, color.RGB2HSV());
        // Colour and HSV are both stored before this call, because PublishColor reads the two from
        // the model; listeners are told last and find all of it up to date.
        PublishColor();
        Game.OnRGBChanged.Invoke();
    }

    private static void PublishColor()
    {
        Shader.Globals.SetFloat(PaletteH, Game.HSV.X);
        Shader.Globals.SetColor(PaletteColor, Game.BrushColor);
    }

    private void UpdateUI()
    {
        ShowChannels();
        SaveColor(Game.BrushColor);
    }

    private void ShowChannels()
    {
        avoid = true;
        var color = Game.BrushColor.ToColor32();
        (rInput.Text, gInput.Text, bInput.Text) = ($"{color.R}", $"{color.G}", $"{color.B}");
    }

    private void SaveColor(Color color)
    {
        // With no slot chosen, as after each OnEnter, a colour change leaves the remembered
        // colours alone; otherwise the slot and its preference follow the brush.
        if (currentSelectColorIndex != NoSlot)
        {
            lastColorBtnList[currentSelectColorIndex].TargetGraphic.Color = color;
            Preferences.SetInt(PreferenceKeys.LastColor(currentSelectColorIndex), XCSExtension.Color2Int(color));
        }
    }

    private void UpdateColor(string text)
    {
        if (!avoid)
        {
            SetColor(Color.FromBytes(ChannelOf(rInput), ChannelOf(gInput), ChannelOf(bInput)));
        }
    }

    private void PickSlot(int index)
    {
        currentSelectColorIndex = index;
        slotSelected.SetParent(lastColorBtnList[index].Object);
        slotSelected.Active = true;
        SetColor(lastColorBtnList[index].TargetGraphic.Color);
        // SetColor does not write the number fields itself, so they are refreshed here, under the
        // avoid flag.
        ShowChannels();
    }

    private void EnableHandles(bool enabled)
    {
        foreach (var handle in Object.GetAllInChildren<PaletteHandle>())
        {
            handle.Enabled = enabled;
        }
    }
}
