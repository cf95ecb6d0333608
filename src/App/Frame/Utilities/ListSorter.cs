/*
 * Sorts by swapping neighbours in repeated passes that end early once nothing moves.
 */
namespace Ombrix.Frame;

/// <summary>Sorting for short lists.</summary>
public static class ListSorter
{
    /// <summary>Bubble sort: ascending, in place.</summary>
    public static void EbullitionSort(int[] values)
    {
        var swapped = true;
        // Each pass carries the largest remaining value to the end, so the next can stop one
        // short: 3, 1, 2 is sorted after one pass.
        for (var unsorted = values.Length; swapped; unsorted--)
        {
            swapped = false;
            for (var i = 0; i < unsorted - 1; i++)
            {
                if (values[i + 1] < values[i])
                {
                    (values[i], values[i + 1]) = (values[i + 1], values[i]);
                    swapped = true;
                }
            }
        }
    }
}
