namespace Tindaro.Game;

/// <summary>The stroke engine of one canvas: its tools, its undo snapshots and the record of what was drawn.</summary>
/// <remarks>
/// Canvas points are in pixels from the lower left corner. A replay calls the same building blocks on the recorded points, so
/// the smoothing and the moments at which snapshots are taken are part of the record's format.
/// </remarks>
public sealed class XDraw
{
    private const int MostSnapshots = 25;
    private const int SmoothedPoints = 4;
    private const float PixelsPerSample = 4;
    private const float MostSamples = 15;
    private const float LeastSquaredAdvance = 50;
    private const int RestingFrames = 2;

    private readonly Material handWriteMaterial = new(ShaderNames.HandWrite);
    private readonly Material clearMaterial = new(ShaderNames.Clear);
    private readonly Material applyMaterial = new(ShaderNames.Apply);
    private readonly Material circleMaterial = new(ShaderNames.Circle);
    private readonly Material rectangleMaterial = new(ShaderNames.Rectangle);
    private readonly Material lineMaterial = new(ShaderNames.Line);
    private readonly List<CanvasSnapshot> pannelHistory = [];
    private readonly Draw drawHistory = new();
    private readonly Bitmap display_copy;
    private readonly Bitmap display;
    private readonly List<Vector2> pointList = [];
    private Vector4 brush;
    private Vector4 lastBrush;
    private SceneObject? rect;
    private DrawItem? _gesture;
    private Vector2? _smoothedEnd;
    private int _copiedVersion;

    // The picture holds no stroke but where it changed after this version; none yet for a canvas that came with a picture.
    private int? _resolvedVersion;

    /// <param name="display">The canvas; one that has never been written to is made white.</param>
    /// <param name="rect">Where the canvas is shown.</param>
    public XDraw(Bitmap display, SceneObject? rect)
    {
        (this.display, this.rect) = (display, rect);
        if (display.Version == 0)
        {
            clearMaterial.Render(display);
        }

        (display_copy, _copiedVersion) = (display.Clone(), display.Version);
    }

    /// <summary>The full width of a stroke, in canvas pixels.</summary>
    public int brushSize { get; set; }

    public Color m_color { get; set; }

    /// <summary>The word of the turn.</summary>
    public string? word { get; set; }

    /// <summary>A new bitmap of the size that every drawing has.</summary>
    public static Bitmap CreateCanvas() => new(XGameModel.CanvasWidth, XGameModel.CanvasHeight);

    public void SetRecttransform(SceneObject rect) => this.rect = rect;

    public void SetBrushSize(int size) => brushSize = size;

    public void SetColor(Color c) => m_color = c;

    public Draw GetHistory() => drawHistory;

    public Bitmap GetRenderTexture() => display;

    /// <summary>The pointer, in canvas pixels.</summary>
    public Vector2 GetCoordinate() => GetCoordinate(XInputSystem.GetPosition());

    /// <summary>A screen point in canvas pixels; it may lie beside the canvas.</summary>
    public Vector2 GetCoordinate(Vector2 target) => rect is not null && rect.TryToLocal(target, out var local)
        ? (local / rect.Size + Anchor.Center) * display.Size
        : Vector2.Zero;

    /// <summary>A canvas point in the coordinates of the rectangle that shows the canvas, from its centre.</summary>
    public Vector2 GetRectPos(Vector2 pos) => (pos / display.Size - Anchor.Center) * (rect?.Size ?? Vector2.Zero);

    /// <summary>Begins a stroke of the pen, the eraser, the line or a shape at the pointer.</summary>
    public void OnPenDrawDown(EDrawType mode)
    {
        Settle();
        var start = GetCoordinate().Path2Params();
        _smoothedEnd = null;
        DrawStart(start.Params2Path());
        RecordPannelHistory();
        _gesture = new DrawItem { DrawType = mode, Color = m_color.Color2Int(), BrushSize = brushSize, Params = { start } };
        drawHistory.Datas.Add(_gesture);
    }

    public void OnPenDrawDrag(bool isUseCutMull)
    {
        if (_gesture is null)
        {
            return;
        }

        var coord = GetCoordinate();
        _gesture.Params.Add(coord.Path2Params());
        if (isUseCutMull)
        {
            PenDrawCutMull(coord);
        }
        else
        {
            PenDraw(coord);
        }

        _smoothedEnd = isUseCutMull ? coord : null;
    }

    public void OnLineDraw()
    {
        if (MoveEnd())
        {
            brush.Z = brushSize;
            RunSegment(lineMaterial);
        }
    }

    public void OnShapeDrawDrag(EDrawType mode)
    {
        if (MoveEnd())
        {
            ShapeDraw(mode, brush.AsVector2());
        }
    }

    /// <summary>Ends the stroke; a smoothed one first rests where it was let go, so that it and its replays end there.</summary>
    /// <remarks>
    /// The smoothing draws each frame the span that ends at the point before, so a quick stroke would stop a whole frame's
    /// movement short. The first frame of rest draws the span to the release point, the second the end that the first may
    /// leave out. They are ordinary points of the record, and a replay by the same rules draws them the same way.
    /// </remarks>
    public void OnPenDrawUp()
    {
        if (_gesture is not null && _smoothedEnd is { } end)
        {
            for (var i = 0; i < RestingFrames; i++)
            {
                _gesture.Params.Add(end.Path2Params());
                PenDrawCutMull(end);
            }
        }

        DrawEnd();
    }

    /// <summary>Records and starts a fill at the pointer; a tap while another fill runs is refused.</summary>
    public void OnPaintBucketDown()
    {
        if (XPaintBucket.Instance.isLock)
        {
            return;
        }

        var coord = GetCoordinate();
        brush = new Vector4(coord, 0, 0);
        var seed = coord.Path2Params();
        drawHistory.Datas.Add(new DrawItem { DrawType = EDrawType.PaintBucket, Color = m_color.Color2Int(), Params = { seed } });
        RecordPannelHistory();
        FillColor(seed.Params2Path());
    }

    /// <summary>Undoes the newest step that has not been undone yet.</summary>
    public void Cancel(bool isHistory = true)
    {
        if (pannelHistory.Count == 0)
        {
            XLog.Debug("无法撤销");
            return;
        }

        DropWorkInProgress();
        pannelHistory[^1].Restore(display);
        RefreshCopy();
        pannelHistory.RemoveAt(pannelHistory.Count - 1);
        if (isHistory)
        {
            drawHistory.Datas.Add(new DrawItem { DrawType = EDrawType.Cancel });
        }
    }

    /// <summary>Empties the canvas, as a step that can be undone.</summary>
    public void Clear(bool isHistory = false)
    {
        RecordPannelHistory();
        Run(clearMaterial);
        if (isHistory)
        {
            drawHistory.Datas.Add(new DrawItem { DrawType = EDrawType.Clear });
        }
    }

    public void ClearAll()
    {
        Run(clearMaterial);
        ClearHistory();
    }

    public void ClearHistory()
    {
        DropWorkInProgress();
        drawHistory.Datas.Clear();
        pannelHistory.Clear();
    }

    /// <summary>The picture as base64 text of a JPEG.</summary>
    public string ToBase64() => XPaintBucket.Instance.ToBase64(display);

    public void DrawStart(Vector2 position)
    {
        RefreshCopy();
        lastBrush = new Vector4(position, 0, 0);
        pointList.Clear();
        pointList.Add(position);
    }

    /// <summary>Takes an undo snapshot, once the previous step is wholly in the picture.</summary>
    public void RecordPannelHistory()
    {
        Settle();
        if (pannelHistory.Count == MostSnapshots)
        {
            pannelHistory.RemoveAt(0);
        }

        pannelHistory.Add(new CanvasSnapshot(display, pannelHistory.LastOrDefault()));
    }

    /// <summary>Continues the stroke straight to the point.</summary>
    public void PenDraw(Vector2 target)
    {
        brush = new Vector4(Vector2.Round(target), brushSize, 0);
        RunSegment(handWriteMaterial);
        lastBrush = brush;
    }

    /// <summary>Continues the stroke along a smooth curve, which runs one point behind a quick pointer.</summary>
    public void PenDrawCutMull(Vector2 coord)
    {
        pointList.Add(coord);
        if (pointList.Count > SmoothedPoints)
        {
            pointList.RemoveAt(0);
        }

        if (pointList.Count == SmoothedPoints)
        {
            CatMullRom(pointList[0], pointList[1], pointList[2], pointList[3]);
        }
        else
        {
            PenDraw(coord);
        }
    }

    /// <summary>Shows the circle or rectangle from the stroke's start to the point; a shape without extent is nothing.</summary>
    public void ShapeDraw(EDrawType mode, Vector2 Coordinate)
    {
        // Even the shape shown a frame before goes: the record keeps only the last end, and a replay draws nothing for it.
        var material = mode == EDrawType.Circle ? circleMaterial : rectangleMaterial;
        material.SetFloat(PassParameters.Size, brushSize);
        material.SetVector(PassParameters.Coordinate, new Vector4(lastBrush.X, lastBrush.Y, Coordinate.X, Coordinate.Y));
        material.SetTexture(PassParameters.SubTex, display_copy);
        Run(material);
    }

    /// <summary>Paints the stroke in progress, if there is one, into the picture.</summary>
    public void DrawEnd() => ApplyStroke(m_color);

    public void FillColor(Vector2 pos) => XPaintBucket.Instance.Fill(pos, m_color, display, RefreshCopy);

    private void CatMullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var samples = Math.Min(Vector2.Distance(lastBrush.AsVector2(), p3) / PixelsPerSample, MostSamples);
        if (samples <= 2)
        {
            PenDraw(p3);
            return;
        }

        var (m1, m2) = ((p2 - p0) / 2, (p3 - p1) / 2);
        var (square, cube) = (3 * (p2 - p1) - 2 * m1 - m2, 2 * (p1 - p2) + m1 + m2);
        var (previous, step) = (p0, 1 / samples);
        for (var t = 0f; t <= 1; t += step)
        {
            var point = p1 + m1 * t + square * (t * t) + cube * (t * t * t);
            if (Vector2.DistanceSquared(previous, point) > LeastSquaredAdvance)
            {
                PenDraw(point);
                previous = point;
            }
        }
    }

    /// <summary>Moves the second point of the line or shape in progress to the pointer, and tells whether there is one.</summary>
    private bool MoveEnd()
    {
        if (_gesture is null)
        {
            return false;
        }

        var coord = GetCoordinate();
        brush = new Vector4(coord, 0, 0);
        if (_gesture.Params.Count == 1)
        {
            _gesture.Params.Add(0);
        }

        _gesture.Params[1] = coord.Path2Params();
        return true;
    }

    // A replay ends each step before it begins the next. A player need not, so the engine does it for them.
    private void Settle()
    {
        XPaintBucket.Instance?.Finish(display);
        if (_gesture is not null)
        {
            ApplyStroke(_gesture.Color.Int2Color());
        }
    }

    private void DropWorkInProgress()
    {
        XPaintBucket.Instance?.Abandon(display);
        _gesture = null;
    }

    private void ApplyStroke(Color color)
    {
        _gesture = null;
        var within = _resolvedVersion is { } version ? display.ChangedSince(version) : display.Area;
        if (!within.IsEmpty)
        {
            applyMaterial.SetColor(PassParameters.Color, color);
            applyMaterial.SetTexture(PassParameters.Copy, display_copy);
            applyMaterial.SetVector(PassParameters.Area, new Vector4(within.X, within.Y, within.Width, within.Height));
            applyMaterial.Render(display);
        }

        _resolvedVersion = display.Version;
    }

    private void RunSegment(Material material)
    {
        material.SetVector(PassParameters.Brush, brush);
        material.SetVector(PassParameters.LastBrush, lastBrush);
        material.SetTexture(PassParameters.SubTex, display_copy);
        Run(material);
    }

    private void Run(Material material)
    {
        material.Render(display);
        RefreshCopy();
    }

    private void RefreshCopy()
    {
        display_copy.CopyFrom(display, display.ChangedSince(_copiedVersion));
        _copiedVersion = display.Version;
    }
}
