using System.Runtime.CompilerServices;

namespace Ombrix.Engine.Tests;

public sealed class CollectionTests
{
    private const int Side = 300;

    [Fact]
    public void The_frame_after_a_screen_has_gone_begins_with_a_full_collection_and_gives_back_free_memory_where_the_host_asks()
    {
        using var stage = new Stage(options => options with { CollectsAfterScreens = true });
        stage.Host.Step();
        var gone = OldGarbage();

        stage.Host.Run.CollectBeforeNextFrame();
        Assert.Equal(0, stage.Host.Machine.FreeMemoryGivenBack);
        stage.Host.Step();

        Assert.False(gone.IsAlive, "What a closed screen left in the oldest generation outlived the next frame.");
        Assert.Equal(1, stage.Host.Machine.FreeMemoryGivenBack);
    }

    [Fact]
    public void That_collection_compacts_the_large_object_heap_where_pictures_bytes_lie()
    {
        using var stage = new Stage(options => options with { CollectsAfterScreens = true });
        stage.Host.Step();
        var kept = LargeArraysBetweenGarbage();
        var before = kept.Select(AddressOf).ToArray();

        stage.Host.Run.CollectBeforeNextFrame();
        stage.Host.Step();

        // A sweep leaves every large object where it is; only a compaction moves one into the room of those that went.
        Assert.Contains(kept, array => AddressOf(array) != before[Array.IndexOf(kept, array)]);
    }

    [Fact]
    public void Disposed_textures_lend_their_texels_to_the_next_of_their_size_until_a_screen_has_gone()
    {
        using var stage = new Stage(options => options with { CollectsAfterScreens = true });
        stage.Host.Step();
        var left = TexelsOfADisposedTexture();
        var lent = TexelsOfADisposedTexture();
        Assert.True(Unsafe.AreSame(ref left[0], ref lent[0]), "A texture of the same size took fresh texels.");

        stage.Host.Run.CollectBeforeNextFrame();
        stage.Host.Step();

        using var after = new Texture(Side, Side);
        Assert.False(Unsafe.AreSame(ref left[0], ref after.Texels[0]), "The texels of a left screen were kept for the next.");
    }

    /// <summary>The span keeps the texels alive, wherever they go.</summary>
    private static Span<Texel> TexelsOfADisposedTexture()
    {
        var texture = new Texture(Side, Side);
        var texels = texture.Texels;
        texture.Dispose();
        return texels;
    }

    /// <summary>Large arrays that stay, each allocated just after one that goes.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static byte[][] LargeArraysBetweenGarbage()
    {
        const int Pairs = 8, Size = 256 * 1024;
        var kept = new byte[Pairs][];
        var garbage = new byte[Pairs][];
        for (var i = 0; i < Pairs; i++)
        {
            garbage[i] = new byte[Size];
            kept[i] = new byte[Size];
        }

        GC.KeepAlive(garbage);
        return kept;
    }

    private static nint AddressOf(byte[] array) => Unsafe.As<byte[], nint>(ref array);

    /// <summary>Something that only a full collection reclaims, as a screen that lived for a while.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OldGarbage()
    {
        var screen = new byte[1024];
        GC.Collect();
        GC.Collect();
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(screen));
        return new WeakReference(screen);
    }
}
