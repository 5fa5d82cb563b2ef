using System.Collections;

namespace Tindaro.Game;

/// <summary>The one canvas on which drawings are replayed, in whichever image a screen lends it.</summary>
/// <remarks>Lending, clearing or starting a replay ends the one before, whichever component its routine runs on.</remarks>
public sealed class XRedraw : XBehaviour
{
    private const int FirstVersionWithCursor = 2;
    private const int FirstVersionSmoothed = 3;
    private const int PointsPerFrame = 5;

    private static readonly AppLocal<XRedraw> s_instance = new();

    private Material sync = null!;
    private Image? m_raw;
    private Bitmap display = null!;
    private int _generation;

    public static XRedraw Instance => s_instance.Value;

    public XDraw draw { get; private set; } = null!;

    /// <summary>Whether a replayed fill is running.</summary>
    public bool unlock { get; private set; }

    // The cursor lives under the lent image, and is lost with it when a screen destroys its rows.
    private XCursor cursor => field is { IsDestroyed: false } ? field : field = CreateCursor();

    public override void Init()
    {
        base.Init();
        s_instance.Value = this;
    }

    /// <summary>Clears the replay canvas and shows it in the image.</summary>
    public void Init(Image raw)
    {
        (raw.Texture, raw.Material) = (display, sync);
        Interrupt();
        draw.Clear(true);
        m_raw = raw;
        draw.SetRecttransform(raw.Object);
    }

    /// <summary>The routine that replays a turn's whole drawing onto what the canvas holds.</summary>
    public IEnumerator ReDraw(RecordItem record)
    {
        Interrupt();
        var (generation, drawing) = (_generation, record.Draw ?? new Draw());
        draw.ClearHistory();
        if (drawing.Version >= FirstVersionWithCursor && m_raw is not null)
        {
            cursor.Show(m_raw.Object);
        }

        for (var i = 0; i < drawing.Datas.Count && generation == _generation; i++)
        {
            yield return StartRoutine(DrawItem(drawing.Datas[i], drawing.Version));
        }

        yield return null;
        if (generation == _generation)
        {
            HideCursor();
        }
    }

    /// <summary>The routine that replays one step of a drawing of the given format version.</summary>
    public IEnumerator DrawItem(DrawItem item, int version)
    {
        var generation = _generation;
        var color = item.Color.Int2Color();
        sync.SetColor(PassParameters.Color, color);
        draw.SetColor(color);
        draw.SetBrushSize(item.BrushSize);
        cursor.UseTool(item.DrawType);
        switch (item.DrawType)
        {
            case EDrawType.Normal or EDrawType.Line or EDrawType.Eraser:
                yield return While(generation, Stroke(item, version));
                break;
            case EDrawType.Circle or EDrawType.Rectangle:
                Shape(item);
                break;
            case EDrawType.Clear:
                draw.Clear(false);
                break;
            case EDrawType.Cancel:
                draw.Cancel(false);
                break;
            case EDrawType.PaintBucket:
                yield return While(generation, Fill(item));
                break;
        }

        do
        {
            yield return null;
        }
        while (unlock && generation == _generation);
    }

    /// <summary>Stops the replay and empties the canvas.</summary>
    public void Clear()
    {
        HideCursor();
        Interrupt();
        draw.Clear(true);
        StopAllRoutines();
    }

    public void HideCursor() => cursor.Hide();

    public Bitmap GetTexture() => display;

    /// <summary>Dresses the cursor's pen in a shop item; "" is the plain pen.</summary>
    public void SetPenDress(string key) => cursor.SetPenDress(key);

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.FillComplete)
        {
            unlock = false;
        }
    }

    protected override void OnFirstFrame()
    {
        display = XDraw.CreateCanvas();
        draw = new XDraw(display, null);
        sync = new Material(ShaderNames.Sync);
        RegisterEvent(GameEvents.FillComplete);
        HideCursor();
    }

    private XCursor CreateCursor()
    {
        var created = Resources.Require<Template>(CursorTemplate.Path).Instantiate(Object).Require<XCursor>();
        created.Hide();
        return created;
    }

    private void Interrupt()
    {
        _generation++;
        XPaintBucket.Instance.Abandon(display);
        draw.DrawEnd();
    }

    private IEnumerator While(int generation, IEnumerator steps)
    {
        while (generation == _generation && steps.MoveNext())
        {
            yield return null;
        }
    }

    private IEnumerator Stroke(DrawItem item, int version)
    {
        draw.RecordPannelHistory();
        if (item.Params.Count == 0)
        {
            yield break;
        }

        draw.DrawStart(item.Params[0].Params2Path());
        for (var i = 1; i < item.Params.Count; i++)
        {
            var point = item.Params[i].Params2Path();
            if (version >= FirstVersionWithCursor)
            {
                MoveCursor(point);
            }

            if (version >= FirstVersionSmoothed)
            {
                draw.PenDrawCutMull(point);
            }
            else
            {
                draw.PenDraw(point);
            }

            if (i % PointsPerFrame == 0)
            {
                yield return null;
            }
        }

        draw.DrawEnd();
    }

    private void Shape(DrawItem item)
    {
        if (item.Params.Count != 2)
        {
            XLog.Error($"复现矩形是参数错误，参数数量不对{item.Params.Count}");
            return;
        }

        var end = item.Params[1].Params2Path();
        draw.RecordPannelHistory();
        draw.DrawStart(item.Params[0].Params2Path());
        draw.ShapeDraw(item.DrawType, end);
        MoveCursor(end);
        draw.DrawEnd();
    }

    private IEnumerator Fill(DrawItem item)
    {
        draw.RecordPannelHistory();
        if (item.Params.Count == 0)
        {
            yield break;
        }

        // The bucket is shared with the player's own canvas, and would ignore this step while it is busy there.
        while (XPaintBucket.Instance.isLock)
        {
            yield return null;
        }

        var seed = item.Params[0].Params2Path();
        unlock = true;
        draw.FillColor(seed);
        MoveCursor(seed);
    }

    private void MoveCursor(Vector2 canvasPoint) => cursor.SyncPos(draw.GetRectPos(canvasPoint));
}
