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
    }

    /// <summary>
    /// Stops glibc from handing freed memory straight back to the kernel. A software renderer allocates large buffers
    /// all the time, and without this its frames are erratically two to three times slower.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        SetOption(Option.TrimThreshold, 1024 * Mebibyte);
        SetOption(Option.MmapThreshold, 32 * Mebibyte);
        SetOption(Option.TopPad, 64 * Mebibyte);
    }

    /// <summary>Hands what is free back to the kernel, after a large part of what was drawn has gone for good.</summary>
    public static void ReturnFreedMemory()
    {
        if (OperatingSystem.IsLinux())
        {
            Trim(padding: 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(Option option, int value);
}
