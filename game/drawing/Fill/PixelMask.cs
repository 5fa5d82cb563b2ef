using System.Runtime.CompilerServices;

namespace Tindaro.Game;

/// <summary>A set of canvas pixels, a bit each, so that whole shapes are shrunk, grown and combined 64 pixels at a time.</summary>
/// <remarks>The width is a multiple of 64, as the canvas's is. Everything beyond the edges counts as outside the set.</remarks>
internal sealed class PixelMask
{
    private const int Bits = 64;

    private readonly int _width;
    private readonly int _stride;
    private readonly ulong[] _words;

    public PixelMask(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(width % Bits, 0);
        (_width, _stride, _words) = (width, width / Bits, new ulong[width / Bits * height]);
    }

    private int Height => _words.Length / _stride;

    public bool this[int x, int y] =>
        (uint)x < (uint)_width && (uint)(y * _stride) < (uint)_words.Length && (_words[y * _stride + x / Bits] >> x & 1) != 0;

    public static PixelMask operator &(PixelMask left, PixelMask right) => left.Combine<Both>(right);

    public static PixelMask operator |(PixelMask left, PixelMask right) => left.Combine<Either>(right);

    public static PixelMask operator -(PixelMask left, PixelMask right) => left.Combine<FirstOnly>(right);

    /// <summary>The pixels of a bitmap that are like the colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelMask Like(Bitmap bitmap, Color32 color)
    {
        var mask = new PixelMask(bitmap.Width, bitmap.Height);
        var pixels = bitmap.Pixels;
        var packed = StrokeLayer.Packed(pixels);

        // Drawings are mostly long runs of one colour, each of which needs judging only once.
        for (int start = 0, end; start < pixels.Length; start = end)
        {
            var run = packed[start..].IndexOfAnyExcept(packed[start]);
            end = run < 0 ? pixels.Length : start + run;
            if (XPaintBucket.IsLike(pixels[start], color))
            {
                mask.AddRun(start, end);
            }
        }

        return mask;
    }

    public void Add(int x, int y) => _words[y * _stride + x / Bits] |= 1UL << x;

    /// <summary>Adds a pixel, and tells whether it was not in the set yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryAdd(int x, int y)
    {
        ref var word = ref _words[y * _stride + x / Bits];
        var bit = 1UL << x;
        var isNew = (word & bit) == 0;
        word |= bit;
        return isNew;
    }

    /// <summary>The pixels whose eight neighbours are all in the set too.</summary>
    public PixelMask Shrunk() => Spread<Both>();

    /// <summary>The set together with all its neighbours.</summary>
    public PixelMask Grown() => Spread<Either>();

    /// <summary>The set together with all that it reaches through <paramref name="passable"/>, diagonals included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelMask GrownThrough(PixelMask passable)
    {
        var unreached = passable - this;
        var reached = this | this;
        var pending = new Stack<(int Word, ulong Bits)>();
        var frontier = Grown();
        for (var word = 0; word < _words.Length; word++)
        {
            Visit(word, frontier._words[word]);
        }

        while (pending.TryPop(out var next))
        {
            var column = next.Word % _stride;
            var last = Math.Min(next.Word + _stride, _words.Length - 1);
            for (var word = next.Word < _stride ? next.Word : next.Word - _stride; word <= last; word += _stride)
            {
                Visit(word, next.Bits | next.Bits << 1 | next.Bits >> 1);
                Visit(word - 1, column > 0 ? next.Bits << (Bits - 1) : 0);
                Visit(word + 1, column < _stride - 1 ? next.Bits >> (Bits - 1) : 0);
            }
        }

        return reached;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Visit(int word, ulong bits)
        {
            if (bits == 0 || (bits &= unreached._words[word]) == 0)
            {
                return;
            }

            for (ulong before = 0; bits != before;)
            {
                (before, bits) = (bits, (bits | bits << 1 | bits >> 1) & unreached._words[word]);
            }

            unreached._words[word] &= ~bits;
            reached._words[word] |= bits;
            pending.Push((word, bits));
        }
    }

    /// <summary>The set's pixels as indices into a bitmap's pixels, row by row from the bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<int> Indices()
    {
        var count = 0;
        foreach (var word in _words)
        {
            count += BitOperations.PopCount(word);
        }

        // Counted first: the edge of a fill among hatching holds a good part of the canvas.
        var indices = new List<int>(count);
        for (var word = 0; word < _words.Length; word++)
        {
            for (var bits = _words[word]; bits != 0; bits &= bits - 1)
            {
                indices.Add(word * Bits + BitOperations.TrailingZeroCount(bits));
            }
        }

        return indices;
    }

    /// <summary>Gives the set's pixels of a bitmap the colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(Bitmap bitmap, Color32 color)
    {
        var pixels = bitmap.Pixels;
        for (var word = 0; word < _words.Length; word++)
        {
            for (var bits = _words[word]; bits != 0;)
            {
                var start = BitOperations.TrailingZeroCount(bits);
                var length = BitOperations.TrailingZeroCount(~(bits >> start));
                pixels.Slice(word * Bits + start, length).Fill(color);
                bits &= ~Run(start, length);
            }
        }
    }

    private static ulong Run(int start, int length) => ulong.MaxValue >> (Bits - length) << start;

    private void AddRun(int start, int end)
    {
        for (int length; start < end; start += length)
        {
            length = Math.Min(end - start, Bits - start % Bits);
            _words[start / Bits] |= Run(start % Bits, length);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private PixelMask Combine<TCombine>(PixelMask other)
        where TCombine : struct, ICombine
    {
        var result = new PixelMask(_width, Height);
        for (var word = 0; word < _words.Length; word++)
        {
            result._words[word] = TCombine.Of(_words[word], other._words[word]);
        }

        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private PixelMask Spread<TCombine>()
        where TCombine : struct, ICombine
    {
        var result = new PixelMask(_width, Height);
        for (var row = 0; row < _words.Length; row += _stride)
        {
            var (before, here) = (0UL, Upright(row));
            for (var word = row; word < row + _stride; word++)
            {
                var after = word + 1 < row + _stride ? Upright(word + 1) : 0;
                result._words[word] = TCombine.Of(TCombine.Of(here << 1 | before >> (Bits - 1), here), here >> 1 | after << (Bits - 1));
                (before, here) = (here, after);
            }
        }

        return result;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        ulong Upright(int word) => TCombine.Of(
            TCombine.Of(word >= _stride ? _words[word - _stride] : 0, _words[word]), word + _stride < _words.Length ? _words[word + _stride] : 0);
    }

    // As type arguments, so that each loop is compiled with its operation in place of a call for every word.
    private interface ICombine
    {
        static abstract ulong Of(ulong a, ulong b);
    }

    private readonly struct Both : ICombine
    {
        public static ulong Of(ulong a, ulong b) => a & b;
    }

    private readonly struct Either : ICombine
    {
        public static ulong Of(ulong a, ulong b) => a | b;
    }

    private readonly struct FirstOnly : ICombine
    {
        public static ulong Of(ulong a, ulong b) => a & ~b;
    }
}
