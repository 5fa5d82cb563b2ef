namespace Tindaro.Game;

/// <summary>A canvas's picture at one moment, kept in tiles that it shares with the snapshot before it.</summary>
/// <remarks>
/// Fresh memory for a whole canvas costs many times as much as copying one, and a step changes few tiles. Only the tiles
/// where the canvas changed since the snapshot before it are looked at again.
/// </remarks>
internal sealed class CanvasSnapshot
{
    private const int TileWidth = 64;
    private const int TileHeight = 14;

    private readonly uint[][] _tiles;
    private readonly int _version;

    /// <param name="previous">The snapshot of the same canvas before this one, if any.</param>
    public CanvasSnapshot(Bitmap canvas, CanvasSnapshot? previous)
    {
        _tiles = new uint[Columns(canvas) * ((canvas.Height + TileHeight - 1) / TileHeight)][];
        _version = canvas.Version;
        var changed = previous is null ? canvas.Area : canvas.ChangedSince(previous._version);
        for (var i = 0; i < _tiles.Length; i++)
        {
            var area = AreaOf(i, canvas);
            if (previous is not null && area.Intersect(changed).IsEmpty)
            {
                _tiles[i] = previous._tiles[i];
                continue;
            }

            // The tile before it matches wherever the picture is blank or filled.
            _tiles[i] = IfEqual(previous?._tiles[i], canvas, area)
                ?? IfEqual(i > 0 ? _tiles[i - 1] : null, canvas, area)
                ?? Cut(canvas, area);
        }
    }

    public void Restore(Bitmap canvas)
    {
        for (var i = 0; i < _tiles.Length; i++)
        {
            var area = AreaOf(i, canvas);
            for (var row = 0; row < area.Height; row++)
            {
                _tiles[i].AsSpan(row * area.Width, area.Width).CopyTo(RowOf(canvas, area, row));
            }
        }

        canvas.Apply();
    }

    private static int Columns(Bitmap canvas) => (canvas.Width + TileWidth - 1) / TileWidth;

    private static PixelArea AreaOf(int tile, Bitmap canvas)
    {
        var (row, column) = Math.DivRem(tile, Columns(canvas));
        return new PixelArea(column * TileWidth, row * TileHeight, TileWidth, TileHeight).Intersect(canvas.Area);
    }

    private static Span<uint> RowOf(Bitmap canvas, PixelArea area, int row) =>
        StrokeLayer.Packed(canvas.Row(area.Y + row).Slice(area.X, area.Width));

    private static uint[]? IfEqual(uint[]? tile, Bitmap canvas, PixelArea area)
    {
        if (tile?.Length != area.Width * area.Height)
        {
            return null;
        }

        for (var row = 0; row < area.Height; row++)
        {
            if (!RowOf(canvas, area, row).SequenceEqual(tile.AsSpan(row * area.Width, area.Width)))
            {
                return null;
            }
        }

        return tile;
    }

    private static uint[] Cut(Bitmap canvas, PixelArea area)
    {
        var tile = new uint[area.Width * area.Height];
        for (var row = 0; row < area.Height; row++)
        {
            RowOf(canvas, area, row).CopyTo(tile.AsSpan(row * area.Width));
        }

        return tile;
    }
}
