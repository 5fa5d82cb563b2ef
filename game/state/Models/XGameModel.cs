namespace Tindaro.Game;

/// <summary>The game that is being played or watched. Nothing resets it as a whole between games.</summary>
public sealed class XGameModel : XModel
{
    public const int CanvasWidth = 512;
    public const int CanvasHeight = 770;
    public const string PaletteHueValue = "_Palette_H";
    public const string PaletteColorValue = "_PaletteColor";

    private const int CurrentDrawVersion = 3;

    private CancellationTokenSource? _storyCountDown;

    public Color Blue1 { get; } = Color.FromBytes(70, 205, 255);

    public Color Blue2 { get; } = Color.FromBytes(119, 160, 244);

    public Color Blue3 { get; } = Color.FromBytes(43, 193, 207);

    public Color Blue4 { get; } = Color.FromBytes(0, 140, 118);

    public Color Grey { get; } = Color.FromBytes(126, 127, 126);

    public EGameMode Mode { get; set; } = EGameMode.GmNormal;

    public GameState GameState { get; set; }

    public string? GameId { get; set; }

    /// <summary>The game that a like or a report belongs to; empty in a live room, which is no stored game.</summary>
    public string GameIdOutsideRooms => Mode == EGameMode.GmRealtime ? "" : GameId ?? "";

    public int RoomId { get; set; }

    public string? Topic { get; set; }

    /// <summary>The turn's number in the current chain.</summary>
    public int Round { get; set; }

    /// <summary>The whole current chain.</summary>
    public Record? Record { get; set; }

    /// <summary>The last turn of the joined chain.</summary>
    public RecordItem? LastRecord { get; set; }

    /// <summary>Whether the reviewed chain is finished.</summary>
    public bool IsOver { get; set; }

    /// <summary>The words offered for drawing.</summary>
    public IList<Word> Words { get; set; } = [];

    /// <summary>The chosen one of <see cref="Words"/>.</summary>
    public int SelectIndex { get; set; }

    /// <summary>The seconds that a turn of the current mode lasts.</summary>
    public float GameTime => Mode switch
    {
        EGameMode.GmNormal => XGame.GlobalsTable.Mode1Time,
        EGameMode.GmStory => XGame.GlobalsTable.Mode2Time,
        _ => XGame.GlobalsTable.Mode3Time,
    };

    /// <summary>The seconds left of the story countdown.</summary>
    public float StoryTime { get; set; }

    public Signal OnStroyTimeChanged { get; } = new();

    public Vector2 PannelSize => new(CanvasWidth, CanvasHeight);

    public int ResolutionRatio => CanvasWidth * 10000 + CanvasHeight;

    /// <summary>The format version that is sent with every drawing.</summary>
    public int DrawVersion { get; set; }

    /// <summary>The stroke engine of the drawing or guessing screen's canvas.</summary>
    public XDraw? Draw { get; set; }

    /// <summary>Whether the canvas takes touches.</summary>
    public bool DrawEnabled { get; set; }

    public Color BrushColor { get; set; }

    /// <summary>The colour picker's position: hue, saturation and value, each from 0 to 1.</summary>
    public Vector3 HSV { get; set; } = new(0.5f);

    /// <summary>Called when the picker's handles have changed the colour.</summary>
    public Signal OnHSVChanged { get; } = new();

    /// <summary>Called when a swatch or a recent colour has changed the colour.</summary>
    public Signal OnRGBChanged { get; } = new();

    /// <summary>The likes that each player received in the reviewed chain, by user id.</summary>
    public IDictionary<string, int> Likes { get; set; } = new Dictionary<string, int>();

    /// <summary>The players whom the own player has liked.</summary>
    public IList<string> SelfHasLike { get; set; } = [];

    /// <summary>The players whom the own player has reported.</summary>
    public IList<string> Blocks { get; set; } = [];

    /// <summary>The bullet comments of the viewed game; null once its screen has closed.</summary>
    public IList<Barrage>? Barrages { get; set; } = [];

    public bool BarrageIsOn { get; set; } = true;

    public bool IsCollect { get; set; }

    public int GameSharaCount { get; set; }

    public int GameCollectCount { get; set; }

    public int GameBarrageCount { get; set; }

    public RespGameNotice? NoticeData { get; set; }

    public bool IsNewNotice { get; set; }

    /// <summary>The volume of the sound effects.</summary>
    public float Volume { get; set; } = 1;

    public bool IsOpenPersionCenter { get; set; }

    public override void Init()
    {
        base.Init();
        Shader.Globals.SetFloat(PaletteHueValue, HSV.X);
        Shader.Globals.SetColor(PaletteColorValue, XCSExtension.HSV2RGB(HSV));
        DrawVersion = CurrentDrawVersion;
        XLog.Debug("DrawVersion: {0}", DrawVersion);
    }

    public void AddLike(string id) => AddOnce(SelfHasLike, id);

    public void AddBlock(string id) => AddOnce(Blocks, id);

    public void SendBarrage(string content) => XGame.SendCommand<XSendBarrageCommand>(content);

    /// <summary>Starts the story countdown anew; its first step happens during the call, and only a restart cancels it.</summary>
    public void StartStoryTimeCountDown()
    {
        _storyCountDown?.Cancel();
        _storyCountDown?.Dispose();
        _storyCountDown = new CancellationTokenSource();
        CountStoryTimeDown(_storyCountDown.Token).Forget();
    }

    private static void AddOnce(IList<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private async Task CountStoryTimeDown(CancellationToken cancellation)
    {
        StoryTime = GameTime;
        while (StoryTime > 0 && !cancellation.IsCancellationRequested)
        {
            StoryTime--;
            OnStroyTimeChanged.Invoke();
            await Delay.Seconds(1, cancellation);
        }
    }
}
