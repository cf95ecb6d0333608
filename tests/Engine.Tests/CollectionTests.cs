using System.Runtime.CompilerServices;

namespace Ombrix.Engine.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void The_frame_after_a_screen_has_gone_begins_with_a_full_collection_where_the_host_asks_for_one()
    {
        using var stage = new Stage(options => options with { CollectsAfterScreens = true });
        stage.Host.Step();
        var gone = OldGarbage();

        stage.Host.Run.CollectBeforeNextFrame();
        stage.Host.Step();

        Assert.False(gone.IsAlive, "What a closed screen left in the oldest generation outlived the next frame.");
    }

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
