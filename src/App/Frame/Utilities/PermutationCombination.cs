namespace Ombrix.Frame;

/// <summary>Lists the choices and orderings of an array's elements. A request that does not fit the array gives null.</summary>
public static class PermutationCombination<T>
{
    /// <summary>Every choice of <paramref name="n"/> elements, the last elements first.</summary>
    public static List<T[]>? GetCombination(T[] t, int n) => n < 0 || n > t.Length ? null : [.. Choices(t, t.Length, n)];

    /// <summary>Every ordering of the whole array.</summary>
    public static List<T[]> GetPermutation(T[] t) => [.. Orderings(t, 0, t.Length - 1)];

    /// <summary>Every ordering of the elements from start to end, both included; the others stay in place.</summary>
    public static List<T[]>? GetPermutation(T[] t, int start, int end) =>
        start < 0 || end >= t.Length ? null : [.. Orderings(t, start, end)];

    /// <summary>Every ordering of every choice of <paramref name="n"/> elements.</summary>
    public static List<T[]>? GetPermutation(T[] t, int n) =>
        GetCombination(t, n)?.SelectMany(choice => GetPermutation(choice)).ToList();

    public static void Swap(ref T a, ref T b) => (a, b) = (b, a);

    private static IEnumerable<T[]> Choices(T[] t, int among, int count)
    {
        if (count == 0)
        {
            yield return [];
            yield break;
        }

        for (var last = among - 1; last >= count - 1; last--)
        {
            foreach (var earlier in Choices(t, last, count - 1))
            {
                yield return [.. earlier, t[last]];
            }
        }
    }

    private static IEnumerable<T[]> Orderings(T[] t, int start, int end)
    {
        if (start == end)
        {
            yield return [.. t];
            yield break;
        }

        for (var i = start; i <= end; i++)
        {
            Swap(ref t[start], ref t[i]);
            foreach (var ordering in Orderings(t, start + 1, end))
            {
                yield return ordering;
            }

            Swap(ref t[start], ref t[i]);
        }
    }
}
