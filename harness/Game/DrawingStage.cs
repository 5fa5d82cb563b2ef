using Msg;
using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>A stage with nothing but a live canvas and the replay canvas, and a hand that uses the tools as a screen would.</summary>
public sealed class DrawingStage : Stage
{
    /// <param name="shownSize">The canvas's size on the screen; by default a unit a pixel.</param>
    public DrawingStage(Vector2? shownSize = null)
    {
        Do(TindaroGame.Install);
        var canvas = XDraw.CreateCanvas();
        (LiveImage, ReplayImage) = (CanvasImage(shownSize ?? canvas.Size), CanvasImage(shownSize ?? canvas.Size));
        (LiveImage.Texture, LiveImage.Material) = (canvas, new Material(ShaderNames.Sync));
        Live = new XDraw(canvas, LiveImage.Object);

        var page = new SceneObject("page", LiveImage.Object, ReplayImage.Object);
        page.Add(new Box());
        page.Add(new Mask { Radius = 36 });
        Show(DrawingServices.Build(), page);
        Frames();
    }

    public XDraw Live { get; }

    public Image LiveImage { get; }

    /// <summary>Takes the live image's place from the first replay on.</summary>
    public Image ReplayImage { get; }

    public Bitmap Canvas => Live.GetRenderTexture();

    public XRedraw Redraw => Get(() => XRedraw.Instance);

    public bool IsFilling => Get(() => XPaintBucket.Instance.isLock);

    /// <summary>A step of a record, from the x and y of each point in turn.</summary>
    public static DrawItem Step(EDrawType type, Color color, int size, params int[] coordinates) => new()
    {
        DrawType = type,
        Color = color.Color2Int(),
        BrushSize = size,
        Params = { coordinates.Chunk(2).Select(point => XCSExtension.Path2Params(point[0], point[1])) },
    };

    /// <summary>Uses a step's tool on the live canvas, a frame for each point; a fill is left running.</summary>
    public void Perform(DrawItem step, bool release = true)
    {
        var color = step.Color.Int2Color();
        (Live.m_color, Live.brushSize) = (color, step.BrushSize);
        LiveImage.Material!.SetColor(PassParameters.Color, color);
        if (step.DrawType is EDrawType.Cancel or EDrawType.Clear)
        {
            Action<bool> command = step.DrawType == EDrawType.Cancel ? Live.Cancel : Live.Clear;
            Do(() => command(true));
            return;
        }

        var points = step.Params.Select(XCSExtension.Params2Path).ToList();
        Point(PointerAction.Down, points[0]);
        Do(step.DrawType == EDrawType.PaintBucket ? Live.OnPaintBucketDown : () => Live.OnPenDrawDown(step.DrawType));
        if (step.DrawType != EDrawType.PaintBucket)
        {
            points.ForEach(point => DragTo(point, step.DrawType));
        }

        Point(PointerAction.Up, points[^1]);
        if (release)
        {
            Do(Live.OnPenDrawUp);
        }
    }

    /// <summary>Performs each step and waits for it to end.</summary>
    public void Paint(params IEnumerable<DrawItem> steps)
    {
        foreach (var step in steps)
        {
            Perform(step);
            Until(() => !IsFilling);
        }
    }

    public Routine StartReplay(IEnumerable<DrawItem> steps, int version = 3) => Get(() =>
    {
        LiveImage.Enabled = false;
        Redraw.Init(ReplayImage);
        return ReplayImage.StartRoutine(Redraw.ReDraw(new RecordItem { Draw = new Draw { Version = version, Datas = { steps } } }));
    });

    /// <summary>Replays the steps to their end and yields a copy of the picture.</summary>
    public Bitmap Replay(IEnumerable<DrawItem> steps, int version = 3)
    {
        Finish(StartReplay(steps, version));
        return Redraw.GetTexture().Clone();
    }

    /// <summary>Runs frames until the routine has ended, and yields how many it took.</summary>
    public int Finish(Routine routine)
    {
        const int MostFrames = 20000;
        var frames = 0;
        for (; routine.IsRunning; frames++)
        {
            Frames(frames < MostFrames ? 1 : throw Failure("The replay never ends."));
        }

        return frames;
    }

    private static Image CanvasImage(Vector2 size) =>
        new SceneObject("canvas") { AnchorMin = Anchor.Center, AnchorMax = Anchor.Center, SizeDelta = size }
            .Add(new Image { Fit = ImageFit.Stretch });

    private void DragTo(Vector2 point, EDrawType tool)
    {
        Point(PointerAction.Move, point);
        Do(tool switch
        {
            EDrawType.Line => Live.OnLineDraw,
            EDrawType.Circle or EDrawType.Rectangle => () => Live.OnShapeDrawDrag(tool),
            _ => () => Live.OnPenDrawDrag(true),
        });
    }

    private void Point(PointerAction action, Vector2 canvasPoint) =>
        Send(new PointerEvent(action, Vector2.Transform(Live.GetRectPos(canvasPoint), LiveImage.Object.WorldMatrix)));
}
