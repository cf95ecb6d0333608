using System.Runtime.InteropServices;

namespace Ombrix.Desktop.Tests;

/// <summary>What the C library's heap gives back to the system, read from which of its pages the system still holds.</summary>
public sealed unsafe partial class CLibraryHeapTests
{
    private const int Page = 4096;

    [GnuLibraryFact]
    public void A_large_block_is_given_back_as_it_is_freed_even_after_a_larger_one_was()
    {
        Assert.True(CLibraryHeap.MapLargeBlocksApart());

        // By default, freeing a block mapped apart raises the size from which blocks are to its own, 4 MB here. Another
        // thread of the test host may map something where a freed block was at once, so a few tries are made: kept in the
        // heap, the block would still be there at every one.
        const int Tries = 3;
        var isGivenBack = Enumerable.Range(0, Tries).Any(_ =>
        {
            NativeMemory.Free(Touched(4 << 20));
            var block = Touched(1 << 20);
            NativeMemory.Free(block);
            return !IsMapped(block);
        });

        Assert.True(isGivenBack, "A freed block of 1 MB stayed in the heap.");
    }

    [GnuLibraryFact]
    public void The_room_that_small_blocks_leave_between_others_goes_back_to_the_system()
    {
        const int Blocks = 256, Size = 64 * 1024;
        var blocks = Enumerable.Range(0, Blocks).Select(_ => (nint)Touched(Size)).ToArray();

        // The last stays, so that the heap cannot just shrink from its end.
        Array.ForEach(blocks[..^1], block => NativeMemory.Free((void*)block));
        var heldBefore = blocks[..^1].Sum(block => ResidentPages((void*)block, Size));
        CLibraryHeap.GiveBackFreePages();
        var heldAfter = blocks[..^1].Sum(block => ResidentPages((void*)block, Size));
        NativeMemory.Free((void*)blocks[^1]);

        // Other tests allocate meanwhile, and may take some of the room again.
        Assert.True(heldAfter < heldBefore / 4, $"Of {heldBefore} free pages, {heldAfter} were still held.");
    }

    private static void* Touched(int size)
    {
        var block = NativeMemory.Alloc((nuint)size);
        new Span<byte>(block, size).Fill(1);
        return block;
    }

    /// <summary>The pages wholly inside the block that the system holds in memory.</summary>
    private static int ResidentPages(void* block, int size)
    {
        var (first, end) = (((nint)block + Page - 1) & ~(nint)(Page - 1), ((nint)block + size) & ~(nint)(Page - 1));
        if (end <= first)
        {
            return 0;
        }

        var pages = new byte[(end - first) / Page];
        fixed (byte* flags = pages)
        {
            return Mincore(first, (nuint)(end - first), flags) == 0 ? pages.Count(flag => (flag & 1) != 0) : 0;
        }
    }

    /// <summary>Whether the first page of the block is mapped at all.</summary>
    private static bool IsMapped(void* block)
    {
        byte flag;
        return Mincore((nint)block & ~(nint)(Page - 1), Page, &flag) == 0;
    }

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static partial int Mincore(nint start, nuint length, byte* flags);
}
