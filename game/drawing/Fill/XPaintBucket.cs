using System.Collections;
using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>Fills the region around a canvas point over a few frames, one fill at a time, and exports canvases.</summary>
public sealed class XPaintBucket : Component
{
    private const float Tolerance = 10;
    private const int Gap = 2;
    private const int NodesPerFrame = 10000;
    private const int JpegQuality = 100;

    private static readonly AppLocal<XPaintBucket> s_instance = new();
    private static readonly (int X, int Y)[] s_neighbours = [(0, -Gap), (0, Gap), (Gap, 0), (-Gap, 0)];

    private readonly Stack<int> stackX = new(2048);
    private readonly Stack<int> stackY = new(2048);
    private Bitmap myTexture2D = null!;
    private Bitmap erosionRenderTexture = null!;
    private Bitmap copyRenderTexture = null!;
    private Material erosionMaterial = null!;
    private Material fuseMaterial = null!;
    private bool[] _visited = [];
    private Job? _job;

    public static XPaintBucket Instance => s_instance.Value;

    /// <summary>Whether a fill is running.</summary>
    public bool isLock => _job is not null;

    /// <summary>Starts a fill, unless one is running. Every started fill ends with "FillComplete".</summary>
    /// <param name="OnComplete">Runs at the end of a fill that painted.</param>
    public void Fill(Vector2 pos, Color color, Bitmap texture, Action? OnComplete)
    {
        if (isLock)
        {
            return;
        }

        // A tap on the last half pixel of a row is rounded to just beyond it.
        var (x, y) = ((int)pos.X, (int)pos.Y);
        x -= x == texture.Width && y < texture.Height - 1 ? 1 : 0;
        if (texture.Area.Contains(x, y))
        {
            erosionMaterial.SetVector(PassParameters.Pos, new Vector4(x, y, texture.Width, texture.Height));
            erosionMaterial.SetTexture(PassParameters.SubTex, texture);
            erosionMaterial.Render(erosionRenderTexture);
        }

        // The record keeps no alpha, so a replay fills opaque, and so does the player.
        _job = new Job(texture, Steps(x, y, color.WithAlpha(1), texture, OnComplete));
        StartRoutine(Pace(_job));
    }

    /// <summary>Does at once what is left of a fill that is running on the canvas.</summary>
    public void Finish(Bitmap texture)
    {
        while (_job is { } job && job.Canvas == texture)
        {
            Advance(job);
        }
    }

    /// <summary>Ends, without painting, a fill that is running on the canvas.</summary>
    public void Abandon(Bitmap texture)
    {
        if (_job?.Canvas == texture)
        {
            End();
        }
    }

    /// <summary>The canvas as base64 text of a JPEG.</summary>
    public string ToBase64(Bitmap texture)
    {
        Finish(texture);
        return Convert.ToBase64String(texture.EncodeJpeg(JpegQuality));
    }

    internal static bool IsLike(Color32 a, Color32 b) => XCSExtension.Magnitude(a, b) < Tolerance;

    protected override void OnCreate() => s_instance.Value = this;

    protected override void OnFirstFrame()
    {
        (myTexture2D, erosionRenderTexture, copyRenderTexture) = (XDraw.CreateCanvas(), XDraw.CreateCanvas(), XDraw.CreateCanvas());
        (erosionMaterial, fuseMaterial) = (new Material(ShaderNames.Erosion), new Material(ShaderNames.Fuse));
        _visited = new bool[myTexture2D.Pixels.Length];
    }

    private IEnumerator Pace(Job job)
    {
        yield return null;
        while (_job == job && Advance(job))
        {
            yield return null;
        }
    }

    private bool Advance(Job job)
    {
        if (job.Steps.MoveNext())
        {
            return true;
        }

        End();
        return false;
    }

    private void End()
    {
        _job = null;
        XGameBase.SendEvent(GameEvents.FillComplete);
    }

    private IEnumerator Steps(int x, int y, Color color, Bitmap canvas, Action? onComplete)
    {
        if (!canvas.Area.Contains(x, y))
        {
            yield break;
        }

        myTexture2D.CopyFrom(erosionRenderTexture);
        var (oldColor, newColor) = (myTexture2D[x, y], color.ToColor32());
        if (newColor == oldColor)
        {
            XLog.Debug("颜色一样！");
            yield break;
        }

        Array.Clear(_visited);
        stackX.Clear();
        stackY.Clear();
        stackX.Push(x);
        stackY.Push(y);
        if (oldColor.A == 0)
        {
            XLog.Debug("小缝隙 没法涂只循环一次");
            Flood(1, oldColor, newColor);
        }
        else
        {
            while (Flood(NodesPerFrame, oldColor, newColor))
            {
                yield return null;
            }
        }

        myTexture2D.Apply();

        // Finding the region and judging its soft edge is most of the fuse, and this frame has little else to do. Nothing
        // draws on the canvas before the next: a step on it first finishes the fill, which then runs both halves at once.
        copyRenderTexture.CopyFrom(canvas);
        fuseMaterial.SetTexture(PassParameters.SubTex, copyRenderTexture);
        fuseMaterial.SetVector(PassParameters.Pos, erosionMaterial.GetVector(PassParameters.Pos));
        fuseMaterial.SetColor(PassParameters.Color, color);
        var fusion = FuseShader.Prepare(fuseMaterial, myTexture2D);
        yield return null;

        fusion.Paint(canvas);
        canvas.Apply();
        onComplete?.Invoke();
    }

    /// <summary>Processes pending nodes, and tells whether there were as many as asked for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Flood(int nodes, Color32 oldColor, Color32 newColor)
    {
        var pixels = myTexture2D.Pixels;
        var (width, height) = (myTexture2D.Width, myTexture2D.Height);
        for (; nodes > 0 && stackX.Count > 0; nodes--)
        {
            var (x, y) = (stackX.Pop(), stackY.Pop());
            PaintBlock(pixels, width, height, x, y, newColor);
            foreach (var offset in s_neighbours)
            {
                var (nx, ny) = (x + offset.X, y + offset.Y);
                var index = nx + ny * width;
                if (nx < 1 || nx >= width || ny < 1 || ny >= height || !IsLike(pixels[index], oldColor))
                {
                    PaintBlock(pixels, width, height, nx, ny, newColor);
                }
                else if (!_visited[index])
                {
                    _visited[index] = true;
                    stackX.Push(nx);
                    stackY.Push(ny);
                }
            }
        }

        return nodes == 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void PaintBlock(Span<Color32> pixels, int width, int height, int x, int y, Color32 color)
    {
        var (left, right, top) = (Math.Max(x - 1, 1), Math.Min(x + 1, width - 1), Math.Min(y + 1, height - 1));
        for (var row = Math.Max(y - 1, 1); row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                pixels[column + row * width] = color;
            }
        }
    }

    private sealed record Job(Bitmap Canvas, IEnumerator Steps);
}
