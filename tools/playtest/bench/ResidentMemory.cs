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

    /// <summary>
    /// Gathers what is garbage, to the last finaliser, and hands back what the collector holds free, so that what is
    /// read after it is what lives on.
    /// </summary>
    public static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Now, as the kernel counts it; only the whole on a system without /proc.</summary>
    public static ResidentMemory Now()
    {
        var whole = Environment.WorkingSet / Megabyte;
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/self/smaps"))
        {
            return new ResidentMemory(whole, 0, 0, 0, 0, 0, 0, 0);
        }

        var mappings = Mappings.Of(File.ReadLines("/proc/self/smaps"));
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var (inUse, free) = Heap();
        var arenas = HeapArenas.Read();

        // What of a pool is resident and not handed out is free and resident: the main pool's own region against its
        // count, and the threads' regions against theirs.
        var freeResident = 0.0;
        if (arenas.Count > 0)
        {
            var (main, threads) = (arenas[0], arenas.Skip(1).ToList());
            freeResident =
                Math.Max(0, mappings.MainHeap - (main.System - main.Free) / Megabyte)
                + Math.Max(0, mappings.ThreadHeaps - threads.Sum(arena => arena.System - arena.Free) / Megabyte);
        }

        var other = Math.Max(0, mappings.Anonymous - managed - inUse - freeResident);
        return new ResidentMemory(whole, managed, inUse, free, freeResident, arenas.Count, mappings.Files, other);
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
