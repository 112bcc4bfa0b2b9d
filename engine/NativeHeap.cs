using System.Runtime.InteropServices;

namespace Dominoes.Engine;

/// <summary>
/// The C heap, where pictures keep their pixels. Once it has freed one large block, GNU libc serves later ones from its
/// shared heap, and the pictures that every scene bakes and drops then leave holes there that are never given back.
/// </summary>
static class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>Blocks this large and larger get pages of their own, which go back to the system when freed.</summary>
    const int OwnPagesFrom = 128 << 10;

    public static unsafe void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnPagesFrom);
    }
}
