using System.Runtime.InteropServices;

namespace Ombrix.Game;

// The flood fill: row by row, in time linear in the size of the region, whatever the picture's.
public sealed partial class ColorImage
{
    /// <summary>The runs that the current fill has painted, which are also its work list.</summary>
    private readonly List<(int Y, int Left, int Right)> runs = [];

    /// <summary>
    /// Marks what the current fill has painted: colours cannot tell, for a region may hold the fill colour already.
    /// </summary>
    private bool[] painted = [];

    private Texel paint;
    private (uint Least, uint Most) boundary;

    public int fillXLeft { get; private set; }

    public int fillXRight { get; private set; }

    public int fillYBottom { get; private set; }

    public int fillYTop { get; private set; }

    /// <summary>
    /// The texels round what the last fill painted, both ends included. Its size is not positive when that was nothing.
    /// </summary>
    public Rect fillRect => new(fillXLeft, fillYBottom, fillXRight - fillXLeft + 1, fillYTop - fillYBottom + 1);

    /// <summary>Whether the border can be looked for many texels at a time.</summary>
    private bool CanSearchWords => !isBit24 && boundary.Least <= boundary.Most;

    /// <summary>
    /// Paints every texel that can be reached from the start, stepping across or up and down, without crossing one that
    /// <see cref="GetImageColor"/> reads as the border colour.
    /// </summary>
    public void RunFillColor(Vector2 ptStart, Color colorFill, Color colorBorder)
    {
        (fillXLeft, fillXRight, fillYBottom, fillYTop) = (width, 0, height, 0);
        (paint, boundary) = (Truncate(colorFill), WordsThatReadAs(Texel.From(colorBorder)));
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
    private void SearchLineNewSeed(int xLeft, int xRight, int y)
    {
        if (y < 0 || y >= height)
        {
            return;
        }

        var marks = painted.AsSpan(y * width, xRight + 1);
        for (var x = xLeft; x <= xRight && marks[x..].IndexOf(false) is >= 0 and var skipped; x++)
        {
            x += skipped;
            if (!IsBoundary(x + y * width))
            {
                var (left, right) = (x - FillLineLeft(x - 1, y), x + FillLineRight(x, y) - 1);
                UpdateFillRect(left, y);
                UpdateFillRect(right, y);
                runs.Add((y, left, right));
                x = right;
            }
        }
    }

    /// <summary>Paints from a texel leftwards as far as the border, and answers the number painted.</summary>
    private int FillLineLeft(int x, int y)
    {
        var border = CanSearchWords ? Row(y)[..(x + 1)].LastIndexOfAnyInRange(boundary.Least, boundary.Most) : Walk(x, y, -1);
        return FillLine(border + 1, x + 1, y);
    }

    /// <summary>The same to the right.</summary>
    private int FillLineRight(int x, int y)
    {
        var room = CanSearchWords ? Row(y)[x..].IndexOfAnyInRange(boundary.Least, boundary.Most) : Walk(x, y, 1) - x;
        return FillLine(x, room < 0 ? width : x + room, y);
    }

    private int FillLine(int start, int end, int y)
    {
        painted.AsSpan(start + y * width, end - start).Fill(true);
        if (isBit24)
        {
            for (var x = start; x < end; x++)
            {
                Write(x + y * width, paint);
            }
        }
        else
        {
            Row(y)[start..end].Fill(Word(paint));
        }

        return end - start;
    }

    /// <summary>The first column from <paramref name="x"/> on that is border or lies outside the picture.</summary>
    private int Walk(int x, int y, int step)
    {
        while (x >= 0 && x < width && !IsBoundary(x + y * width))
        {
            x += step;
        }

        return x;
    }

    private bool IsBoundary(int texel) => Word(Read(texel)) is var word && word >= boundary.Least && word <= boundary.Most;

    /// <summary>The texels that read as a colour differ only in alpha, so their words are a range. It may be empty.</summary>
    private (uint Least, uint Most) WordsThatReadAs(Texel colour)
    {
        var leastOpaque = Enumerable.Range(0, byte.MaxValue).Count(alpha => alpha / 255f < alphaMax);
        if (colour.A == byte.MaxValue)
        {
            return (Word(colour with { A = (byte)leastOpaque }), Word(colour));
        }

        return colour.A < leastOpaque ? (Word(colour), Word(colour)) : (1, 0);
    }

    /// <summary>The four bytes A, R, G, B read as one number.</summary>
    private static uint Word(Texel texel) => (uint)(texel.A | texel.R << 8 | texel.G << 16 | texel.B << 24);

    private Span<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(pixselImage.AsSpan()).Slice(y * width, width);

    private void UpdateFillRect(int x, int y)
    {
        (fillXLeft, fillXRight) = (Math.Min(fillXLeft, x), Math.Max(fillXRight, x));
        (fillYBottom, fillYTop) = (Math.Min(fillYBottom, y), Math.Max(fillYTop, y));
    }
}
