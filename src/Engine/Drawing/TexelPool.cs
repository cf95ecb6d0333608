namespace Ombrix.Engine;

/// <summary>
/// The texels of disposed textures, for the next texture of the same size within a screen: fresh memory of a picture's
/// size costs more than decoding into it. The run lets them all go when a screen has gone, so that what a left screen's
/// pictures took is given back rather than kept for one that may never come. Any thread.
/// </summary>
internal sealed class TexelPool
{
    /// <summary>Of each size: a board holds its picture, its mask and its painting, all of one size.</summary>
    private const int MostOfASize = 4;

    private readonly Dictionary<int, Stack<Texel[]>> _spare = [];

    /// <summary>An array of exactly that length, whose texels may hold anything.</summary>
    public Texel[] Rent(int length)
    {
        lock (_spare)
        {
            if (_spare.TryGetValue(length, out var spare) && spare.TryPop(out var texels))
            {
                return texels;
            }
        }

        return GC.AllocateUninitializedArray<Texel>(length);
    }

    public void Return(Texel[] texels)
    {
        lock (_spare)
        {
            if (!_spare.TryGetValue(texels.Length, out var spare))
            {
                _spare[texels.Length] = spare = new();
            }

            if (spare.Count < MostOfASize)
            {
                spare.Push(texels);
            }
        }
    }

    public void Release()
    {
        lock (_spare)
        {
            _spare.Clear();
        }
    }
}
