using System.Runtime.CompilerServices;

namespace Ombrix.Game;

// The flood fill: row by row, in time linear in the size of the region, whatever the picture's.
// Its two loops are optimised from their first call; otherwise a run's first fill is many times slower than the rest.
public sealed partial class ColorImage
{
    /// <summary>The runs that the current fill has painted, which are also its work list.</summary>
    private readonly List<(int Y, int Left, int Right)> runs = [];

    /// <summary>
    /// Marks what the current fill has painted: colours cannot tell, for a region may hold the fill colour already.
    /// </summary>
    private bool[] painted = [];

    private Texel paint;
    private Texel boundary;

    public int fillXLeft { get; private set; }

    public int fillXRight { get; private set; }

    public int fillYBottom { get; private set; }

    public int fillYTop { get; private set; }

    /// <summary>
    /// The texels round what the last fill painted, both ends included. Its size is not positive when that was nothing.
    /// </summary>
    public Rect fillRect => new(fillXLeft, fillYBottom, fillXRight - fillXLeft + 1, fillYTop - fillYBottom + 1);

    /// <summary>
    /// Paints every texel that can be reached from the start, stepping across or up and down, without crossing one that
    /// <see cref="GetImageColor"/> reads as the border colour.
    /// </summary>
    public void RunFillColor(Vector2 ptStart, Color colorFill, Color colorBorder)
    {
        (fillXLeft, fillXRight, fillYBottom, fillYTop) = (width, 0, height, 0);
        (paint, boundary) = (Truncate(colorFill), Texel.From(colorBorder));
        if (painted.Length != width * height)
        {
            painted = new bool[width * height];
        }

        if (!IsPointOutOfRange(ptStart))
        {
            ScanLineSeedFill((int)ptStart.X, (int)ptStart.Y);
        }
    }

    private void ScanLineSeedFill(int x, int y)
    {
        SearchLineNewSeed(x, x, y);
        for (var i = 0; i < runs.Count; i++)
        {
            var (row, left, right) = runs[i];
            SearchLineNewSeed(left, right, row - 1);
            SearchLineNewSeed(left, right, row + 1);
        }

        foreach (var (row, left, right) in runs)
        {
            Array.Clear(painted, left + row * width, right - left + 1);
        }

        runs.Clear();
    }

    /// <summary>Paints, to their ends, the runs of a row that have a texel between two columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SearchLineNewSeed(int xLeft, int xRight, int y)
    {
        if (y < 0 || y >= height)
        {
            return;
        }

        for (var x = xLeft; x <= xRight; x++)
        {
            if (IsPixelValid(x + y * width))
            {
                var (left, right) = (x - FillLineLeft(x - 1, y), x + FillLineRight(x, y) - 1);
                UpdateFillRect(left, y);
                UpdateFillRect(right, y);
                runs.Add((y, left, right));
                x = right;
            }
        }
    }

    private int FillLineLeft(int x, int y) => FillLine(x + y * width, step: -1, room: x + 1);

    private int FillLineRight(int x, int y) => FillLine(x + y * width, step: 1, room: width - x);

    /// <returns>The number of texels painted.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FillLine(int texel, int step, int room)
    {
        var count = 0;
        for (; count < room && IsPixelValid(texel); count++, texel += step)
        {
            Write(texel, paint);
            painted[texel] = true;
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsPixelValid(int texel)
    {
        if (painted[texel])
        {
            return false;
        }

        var (r, g, b, a) = Read(texel);
        return r != boundary.R || g != boundary.G || b != boundary.B || (a / 255f >= alphaMax ? byte.MaxValue : a) != boundary.A;
    }

    private void UpdateFillRect(int x, int y)
    {
        (fillXLeft, fillXRight) = (Math.Min(fillXLeft, x), Math.Max(fillXRight, x));
        (fillYBottom, fillYTop) = (Math.Min(fillYBottom, y), Math.Max(fillYTop, y));
    }
}
