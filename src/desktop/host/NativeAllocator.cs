using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Tunes the C library's allocator, which the graphics driver uses.</summary>
internal static partial class NativeAllocator
{
    private const int Mebibyte = 1 << 20;

    private enum Option
    {
        TrimThreshold = -1,
        TopPad = -2,
        MmapThreshold = -3,
        ArenaLimit = -8,
    }

    // The drawing happens on one thread: the renderer's helper threads and the runtime's workers allocate little, and
    // share these between them rather than each keeping a pool of its own.
    private const int ThreadArenas = 2;

    /// <summary>
    /// Stops glibc from handing freed memory straight back to the kernel. A software renderer allocates large buffers
    /// all the time, and without this its frames are erratically two to three times slower. Threads share a few pools,
    /// since each pool keeps what its threads freed. Call it before the window opens, which starts the renderer's
    /// threads.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!IsGlibc)
        {
            return;
        }

        SetOption(Option.TrimThreshold, 1024 * Mebibyte);
        SetOption(Option.MmapThreshold, 32 * Mebibyte);
        SetOption(Option.TopPad, 64 * Mebibyte);
        SetOption(Option.ArenaLimit, ThreadArenas);
    }

    /// <summary>Hands what is free back to the kernel, after a large part of what was drawn has gone for good.</summary>
    public static void ReturnFreedMemory()
    {
        if (IsGlibc)
        {
            Trim(padding: 0);
        }
    }

    // These tunings are glibc's own; musl has none of them.
    private static bool IsGlibc =>
        OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(Option option, int value);
}
