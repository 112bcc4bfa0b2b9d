using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dominoes.Engine.Rendering;

/// <summary>
/// Large blocks of pixels kept for the next pictures. The C heap gives every block of 128 kB or more pages of its own,
/// which the system hands back zeroed and faults in one by one: a few hundred for a picture as large as the screen, in
/// the frame that bakes it. A kept block has its pages already and is cleared instead, for far less. A picture gives its
/// block back when it is disposed, after its image: nothing keeps a baked image past its picture, so none is painted over
/// while it is drawn.
/// </summary>
static unsafe class PixelBlocks
{
    const long Smallest = 128 << 10;

    /// <summary>Free blocks kept at most: about what the opening of a popup bakes and drops at once.</summary>
    const long Kept = 16 << 20;

    static readonly Lock Gate = new();
    static readonly List<Block> Free = [];
    static long freeBytes;

    /// <summary>A kept block of pixels, to be given back with <see cref="Return"/> once nothing shows it.</summary>
    public readonly record struct Block(nint Address, long Bytes);

    /// <summary>
    /// A bitmap with these pixels cleared, as a new one is; for a large one, also the block it shows, which must outlive
    /// the bitmap and every image made from it. A bitmap lets no block go of itself, so that no native object holds on
    /// to this code; a small one has its own pixels and no block.
    /// </summary>
    public static SKBitmap Bitmap(SKImageInfo info, out Block block)
    {
        long needed = info.BytesSize64;
        block = default;
        if (needed < Smallest)
            return new SKBitmap(info);
        var taken = Take(needed);
        NativeMemory.Clear((void*)taken.Address, (nuint)needed);
        var bitmap = new SKBitmap();
        if (bitmap.InstallPixels(info, taken.Address, info.RowBytes))
        {
            block = taken;
            return bitmap;
        }

        bitmap.Dispose();
        Return(taken);
        return new SKBitmap(info);
    }

    /// <summary>Gives the free blocks back to the system.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            foreach (var (address, _) in Free)
                NativeMemory.Free((void*)address);
            Free.Clear();
            freeBytes = 0;
        }
    }

    /// <summary>The smallest free block that holds the pixels and wastes at most a quarter of them, or a new one.</summary>
    static Block Take(long needed)
    {
        lock (Gate)
        {
            int best = -1;
            for (int i = 0; i < Free.Count; i++)
            {
                if (Free[i].Bytes >= needed && Free[i].Bytes <= needed + needed / 4
                    && (best < 0 || Free[i].Bytes < Free[best].Bytes))
                    best = i;
            }

            if (best >= 0)
            {
                var block = Free[best];
                Free.RemoveAt(best);
                freeBytes -= block.Bytes;
                return block;
            }
        }

        long bytes = (needed + 0xFFFF) & ~0xFFFFL;
        return new((nint)NativeMemory.Alloc((nuint)bytes), bytes);
    }

    /// <summary>Keeps the block, making room by freeing those kept longest; one larger than all that is kept is freed.</summary>
    public static void Return(Block block)
    {
        if (block.Address == 0)
            return;
        lock (Gate)
        {
            if (block.Bytes <= Kept)
            {
                while (freeBytes + block.Bytes > Kept)
                {
                    NativeMemory.Free((void*)Free[0].Address);
                    freeBytes -= Free[0].Bytes;
                    Free.RemoveAt(0);
                }

                Free.Add(block);
                freeBytes += block.Bytes;
                return;
            }
        }

        NativeMemory.Free((void*)block.Address);
    }
}
