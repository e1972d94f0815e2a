using System.Globalization;
using System.Runtime.InteropServices;

namespace Runtime.Playtest;

/// <summary>
/// What this process keeps resident, by whom, in megabytes: the collected heap, the C library's heap (the graphics
/// driver's buffers and textures among it) in use, and what it keeps free, which may be resident or not, the files and
/// data mapped from files, and the rest of what no file holds: the compiled files, the threads' stacks, what is kept free.
/// </summary>
public readonly partial record struct ResidentMemory(
    double Whole,
    double Managed,
    double NativeInUse,
    double NativeFree,
    double Files,
    double Other
)
{
    private const double Megabyte = 1e6;

    /// <summary>Now, as the kernel counts it; only the whole on a system without /proc.</summary>
    public static ResidentMemory Now()
    {
        var whole = Environment.WorkingSet / Megabyte;
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/self/smaps"))
        {
            return new ResidentMemory(whole, 0, 0, 0, 0, 0);
        }

        var (files, anonymous) = Mappings();
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var (inUse, free) = Heap();
        return new ResidentMemory(whole, managed, inUse, free, files, Math.Max(0, anonymous - managed - inUse));
    }

    // Resident kilobytes of the mappings from files, and of those from none.
    private static (double Files, double Anonymous) Mappings()
    {
        var (files, anonymous) = (0L, 0L);
        var isFile = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // "start-end perms offset dev inode path": an inode of 0 is no file.
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                isFile = fields.Length > 4 && fields[4] != "0";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                (files, anonymous) = isFile ? (files + kilobytes, anonymous) : (files, anonymous + kilobytes);
            }
        }

        return (files * 1024 / Megabyte, anonymous * 1024 / Megabyte);
    }

    // The C library's own count: what is handed out (small blocks and large ones mapped apart) and what it keeps free.
    private static (double InUse, double Free) Heap()
    {
        try
        {
            var info = ReadHeap();
            return ((double)(info.InUse + info.Mapped) / Megabyte, info.Free / Megabyte);
        }
        catch (EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo ReadHeap();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint Chunks;
        public readonly nuint Small;
        public readonly nuint MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint SmallUsed;
        public readonly nuint SmallFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}
