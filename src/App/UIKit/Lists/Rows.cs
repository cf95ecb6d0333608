namespace Ombrix.UIKit;

/// <summary>Says how many items a row of a list holds and how high it is. It is asked again whenever the width changes.</summary>
public delegate (int OneCellNum, int HeightCell) RowRule(float listWidth);

/// <summary>The usual <see cref="RowRule"/>s.</summary>
public static class Rows
{
    public static RowRule Of(int items, int height) => _ => (items, height);

    public static RowRule Of(int inPortrait, int inLandscape, int height) =>
        _ => (Device.isLandscape ? inLandscape : inPortrait, height);

    /// <summary>As few squares as fill the width without being larger than <paramref name="maxSide"/>.</summary>
    public static RowRule OfSquares(int maxSide) => width =>
    {
        var items = Math.Max(1, (int)MathF.Ceiling(MathF.Floor(width) / Math.Max(1, maxSide)));
        return (items, (int)(width / items));
    };
}
