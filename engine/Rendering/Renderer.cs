/*
 * Turns the tree of scene objects into pixels in a bitmap that is kept from frame to frame. Paint
 * drives it: PrepareFrame fits the bitmap to the window, Collect walks the tree and has Add list
 * the graphics with their placement and pixel area, FindDamage gathers the areas that differ, and
 * PaintItem redraws what touches them before the display gets the bitmap. These steps share the
 * two item lists and the damage region, so their order matters. ReadWindow and ReadScreen paint
 * first, and so may present a frame too.
 */
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>Paints the scene in software, at the window's real resolution.</summary>
/// <remarks>
/// Each frame it lists the visible graphics and compares the list with the last one; only the areas in which they differ are
/// painted again. Nothing has to announce that it moved, and a still screen costs a walk of the tree.
/// </remarks>
public sealed class Renderer(Application application) : IDisposable
{
    private static readonly SKColor s_letterbox = new(0x26, 0x28, 0x3B);

    private readonly SKRegion _damage = new();
    private readonly Painter _painter = new();
    /// <summary>
    /// In painting order, back to front; a graphic's PaintIndex is its place in this list, and so
    /// in _previous one frame later.
    /// </summary>
    private List<Item> _items = [];
    private List<Item> _previous = [];
    private SKBitmap? _frame;
    private SKCanvas? _canvas;
    private Matrix3x2 _toWindow;
    private SKRectI _screenArea;
    private bool _repaintAll;

    // Whether the first graphic in the list paints every pixel of the screen.
    private bool _isCovered;

    /// <summary>How many frames had anything to paint.</summary>
    public int PaintedFrames { get; private set; }

    /// <summary>Makes the next frame paint everything, for a window that has lost its contents.</summary>
    public void Invalidate() => _repaintAll = true;

    /// <summary>Brings the window up to date with the scene.</summary>
    public void Paint()
    {
        var display = application.Host.Display;
        var (frame, canvas) = PrepareFrame(display.PixelSize);
        Layout.Update();
        (_items, _previous) = (_previous, _items);
        _items.Clear();
        _isCovered = false;
        var top = new Placement(Matrix3x2.Identity, default, 1, null);
        Collect(application.Root, top, _screenArea);
        Collect(application.Overlay.Root, top, _screenArea);
        FindDamage();
        // This waits until FindDamage has run, because that also stores each PaintIndex and takes
        // each reported change, on which the next frame's comparison depends.
        if (_repaintAll)
        {
            _repaintAll = false;
            _damage.SetRect(frame.Info.Rect);
        }

        if (_damage.IsEmpty)
        {
            return;
        }

        canvas.Save();
        // Pixels outside the damage keep what earlier frames painted, which is why the bitmap
        // outlives the frame.
        canvas.ClipRegion(_damage);
        if (_isCovered)
        {
            // Only the letterbox lies outside what the page paints.
            canvas.Save();
            canvas.ClipRect(_screenArea, SKClipOperation.Difference);
            canvas.Clear(s_letterbox);
            canvas.Restore();
        }
        else
        {
            canvas.Clear(s_letterbox);
        }

        canvas.ClipRect(_screenArea);
        foreach (var item in _items)
        {
            // Unchanged items that touch the damage are painted too, since what they showed there
            // is being wiped or painted over.
            if (_damage.Intersects(item.Area))
            {
                PaintItem(canvas, item);
            }
        }

        canvas.Restore();
        PaintedFrames++;
        var changed = _damage.Bounds;
        display.Present(frame.GetPixels(), frame.RowBytes, new PixelArea(changed.Left, changed.Top, changed.Width, changed.Height));
    }

    /// <summary>The whole window as it looks now, a pixel for each of its pixels.</summary>
    public Bitmap ReadWindow()
    {
        Paint();
        using var image = SKImage.FromBitmap(_frame);
        return Bitmap.From(image);
    }

    /// <summary>A rectangle of the screen as it looks now, a pixel for each screen unit.</summary>
    public Bitmap ReadScreen(Rect area)
    {
        Paint();
        using var image = SKImage.FromBitmap(_frame);
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Width, (int)area.Height));
        var source = area.Transform(_toWindow);
        surface.Canvas.DrawImage(
            image,
            SKRect.Create(source.X, source.Y, source.Width, source.Height),
            SKRect.Create((int)area.Width, (int)area.Height),
            new SKSamplingOptions(SKFilterMode.Linear));
        using var cut = surface.Snapshot();
        return Bitmap.From(cut);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _frame?.Dispose();
        _damage.Dispose();
        _painter.Dispose();
    }

    private (SKBitmap Frame, SKCanvas Canvas) PrepareFrame((int Width, int Height) size)
    {
        // The canvas draws into the bitmap, so it is disposed of first; a new bitmap holds nothing
        // to build on, hence the full repaint. A window of 1000 by 960 gives a scale of 0.5 and a
        // screen area from x 230 to 770.
        if (_frame is null || _canvas is null || (_frame.Width, _frame.Height) != size)
        {
            _canvas?.Dispose();
            _frame?.Dispose();
            _frame = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_frame);
            _toWindow = Screen.ToWindow(size.Width, size.Height);
            var screen = new Rect(Vector2.Zero, Screen.Size).Transform(_toWindow);
            _screenArea = SKRectI.Round(SKRect.Create(screen.X, screen.Y, screen.Width, screen.Height));
            _repaintAll = true;
        }

        return (_frame, _canvas);
    }

    /// <summary>
    /// A node's own graphics are listed before its children's, so the children lie on top. The
    /// visible area is what the masks passed so far leave open, in window pixels.
    /// </summary>
    private void Collect(SceneObject node, in Placement parent, SKRectI visible)
    {
        var placement = parent with { Matrix = node.MatrixIn(parent.Rect) * parent.Matrix, Rect = node.RectIn(parent.Rect) };
        if (node.Get<AlphaGroup>() is { Enabled: true } group)
        {
            placement = placement with { Opacity = placement.Opacity * group.Alpha };
        }

        if (node.Get<PaintModifier>() is { Enabled: true } modifier)
        {
            placement = placement with
            {
                Matrix = Matrix3x2.CreateTranslation(modifier.Offset) * placement.Matrix,
                Opacity = placement.Opacity * modifier.Opacity,
            };
        }

        // This skips the whole subtree, as opacity multiplies downwards and a flattened matrix
        // covers no area. Whatever it showed last frame is then found gone, and its area is
        // repainted.
        if (placement.Opacity <= 0 || placement.Matrix.GetDeterminant() == 0)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true, IsInvisible: false } graphic)
            {
                continue;
            }

            // A stencil makes the graphic heed only the outermost masks, up to its depth: of three
            // nested masks, a depth of 1 leaves the outermost alone. The visible area is already
            // narrowed by all three, so the whole screen area is passed instead.
            if (placement.Clip is not null && graphic.Stencil is var (depth, comparison))
            {
                var limited = placement with { Clip = placement.Clip.Outermost(depth) };
                Add(graphic, limited, _screenArea, isOutside: comparison == StencilComparison.NotEqual);
            }
            else
            {
                Add(graphic, placement, visible, isOutside: false);
            }
        }

        // The mask comes after the node's own graphics, so it limits only the descendants.
        if (node.Get<Mask>() is { Enabled: true } mask)
        {
            placement = placement with { Clip = mask.ClipFor(placement) };
            visible = SKRectI.Intersect(visible, AreaOf(placement.Rect, placement.Matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                Collect(node.Children[i], placement, visible);
            }
        }
    }

    private void Add(Graphic graphic, in Placement placement, SKRectI visible, bool isOutside)
    {
        var area = SKRectI.Intersect(visible, AreaOf(graphic.Bounds(placement.Rect), placement.Matrix));
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        // Screens stay active under a full page; none of them needs painting.
        if (graphic.IsOpaque && placement is { Opacity: >= 1, Clip: null, Matrix.M12: 0 } && area == _screenArea)
        {
            _items.Clear();
            // The area was grown, so it can equal the screen's although the graphic ends just
            // short of an edge; only the exact rectangle tells whether Paint may skip clearing the
            // screen.
            var painted = graphic.Bounds(placement.Rect).Transform(placement.Matrix * _toWindow);
            _isCovered = painted.X <= _screenArea.Left && painted.Y <= _screenArea.Top
                && painted.XMax >= _screenArea.Right && painted.YMax >= _screenArea.Bottom;
        }

        _items.Add(new Item(graphic, placement, graphic.Revision, area, isOutside));
    }

    private SKRectI AreaOf(Rect rect, in Matrix3x2 matrix)
    {
        // The casts drop fractions, so without the growth a right edge at 10.7 would become 10 and
        // lose its last pixel.
        var area = rect.Transform(matrix * _toWindow).Grow(2);
        return new SKRectI((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);
    }

    private void FindDamage()
    {
        _damage.SetEmpty();
        var topmost = -1;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var before = item.Graphic.PaintIndex;
            // Matches have to climb through _previous, so a change of stacking counts as damage.
            // If [A, B] becomes [B, A], B matches at index 1, but A's index 0 is then too low, so
            // A's area is repainted. An index left over from an older list is caught by comparing
            // the items.
            if (before > topmost && before < _previous.Count && _previous[before] == item)
            {
                topmost = before;
                // Matched entries are blanked, so those left for the loop below have gone, changed
                // or been restacked.
                _previous[before] = default;
            }
            else
            {
                _damage.Op(item.Area, SKRegionOperation.Union);
            }

            if (item.Graphic.TakeChange(item.Placement.Rect) is { } part)
            {
                _damage.Op(SKRectI.Intersect(item.Area, AreaOf(part, item.Placement.Matrix)), SKRegionOperation.Union);
            }

            item.Graphic.PaintIndex = i;
        }

        foreach (var gone in _previous)
        {
            if (gone != default)
            {
                _damage.Op(gone.Area, SKRegionOperation.Union);
            }
        }

        // A ragged region makes every shape slow; one rectangle around it is cheaper once much has changed.
        if (_damage.IsComplex && CountRects() > 8)
        {
            _damage.SetRect(_damage.Bounds);
        }
    }

    private int CountRects()
    {
        using var rects = _damage.CreateRectIterator();
        var count = 0;
        while (rects.Next(out _))
        {
            count++;
        }

        return count;
    }

    private void PaintItem(SKCanvas canvas, in Item item)
    {
        var (matrix, rect, opacity, clip) = item.Placement;
        var depth = canvas.Save();
        try
        {
            if (item.IsOutsideClip && clip is not null)
            {
                // This clip is built in window pixels, so it must be applied before Begin puts a
                // matrix on the canvas. Setting the clip to null then skips the loop below.
                Painter.ClipOutside(canvas, clip, _toWindow);
                clip = null;
            }

            // Each clip narrows the one before, so the graphic shows only where all its masks
            // overlap; Begin replaces the matrix but leaves earlier clips in force.
            for (; clip is not null; clip = clip.Outer)
            {
                _painter.Begin(canvas, clip.Rect, clip.Matrix * _toWindow, 1);
                _painter.ClipRoundRect(SKRect.Create(clip.Rect.Width, clip.Rect.Height), clip.Radius);
            }

            _painter.Begin(canvas, rect, matrix * _toWindow, opacity);
            item.Graphic.Render(_painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // This also undoes saves that a failed Render left open, and brings back the matrix that
        // the next item starts from.
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Items are compared by value, down to the chain of clips, so a clip built anew each frame
    /// still matches if its numbers are the same.
    /// </summary>
    private readonly record struct Item(Graphic Graphic, Placement Placement, int Revision, SKRectI Area, bool IsOutsideClip);
}
