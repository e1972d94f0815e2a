using System.Globalization;
using System.Runtime.InteropServices;

namespace Runtime.Playtest;

/// <summary>
/// What this process keeps resident, by whom, in megabytes: the collected heap, the C library's heap (the graphics
/// driver's buffers and textures among it) in use, what that heap keeps free as the C library counts it (memory it has
/// handed back to the kernel stays in that count, so this may be resident or not) and the part of it that is resident,
/// the files and data mapped from files, and the rest of what no file holds: the compiled code, the threads' stacks.
/// </summary>
public readonly partial record struct ResidentMemory(
    double Whole,
    double Managed,
    double NativeInUse,
    double NativeFree,
    double NativeFreeResident,
    int Arenas,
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
            return new ResidentMemory(whole, 0, 0, 0, 0, 0, 0, 0);
        }

        var (files, anonymous, mainHeap) = Mappings();
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var (inUse, free) = Heap();
        var arenas = HeapArenas.Read();

        // The main pool alone is known by its place; what the threads' pools keep free is counted as resident, which
        // is at most a few megabytes.
        var freeResident =
            arenas.Count == 0
                ? 0
                : Math.Max(0, mainHeap - (arenas[0].System - arenas[0].Free) / Megabyte)
                    + arenas.Skip(1).Sum(arena => arena.Free) / Megabyte;
        var other = Math.Max(0, anonymous - managed - inUse - freeResident);
        return new ResidentMemory(whole, managed, inUse, free, freeResident, arenas.Count, files, other);
    }

    // Resident megabytes of the mappings from files, of those from none, and of the main heap among the latter.
    private static (double Files, double Anonymous, double MainHeap) Mappings()
    {
        var (files, anonymous, mainHeap) = (0L, 0L, 0L);
        var (isFile, isMainHeap) = (false, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                // "start-end perms offset dev inode path": an inode of 0 is no file.
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                isFile = fields.Length > 4 && fields[4] != "0";
                isMainHeap = fields.Length > 5 && fields[5].Trim() == "[heap]";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                (files, anonymous) = isFile ? (files + kilobytes, anonymous) : (files, anonymous + kilobytes);
                mainHeap += isMainHeap ? kilobytes : 0;
            }
        }

        return (files * 1024 / Megabyte, anonymous * 1024 / Megabyte, mainHeap * 1024 / Megabyte);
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
