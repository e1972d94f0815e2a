using System.Globalization;

namespace Runtime.Playtest;

/// <summary>
/// Resident megabytes of a process's mappings, by kind: from files, from none, and among the latter the C library's
/// main heap and the regions that its pools for threads take.
/// </summary>
public readonly record struct Mappings(double Files, double Anonymous, double MainHeap, double ThreadHeaps)
{
    // The C library gives each of its threads' pools regions of this size, each at an address a multiple of it, and
    // makes only their start readable; nothing else of a process is laid out so.
    private const long ThreadHeapSize = 64L << 20;

    /// <summary>Reads the kernel's list of mappings, in the form of /proc/PID/smaps.</summary>
    public static Mappings Of(IEnumerable<string> smaps)
    {
        var (files, anonymous, mainHeap, threadHeaps) = (0L, 0L, 0L, 0L);
        Region? last = null;
        var threadHeap = (Start: -1L, Resident: 0L);
        foreach (var line in smaps)
        {
            if (Region.Parse(line) is { } region)
            {
                // A threads' pool region is the readable part at its start and, unless it has grown into all of it,
                // the rest held back, which follows at once.
                if (threadHeap.Start >= 0 && !region.Follows(last!.Value, isHeldBack: true))
                {
                    threadHeaps += last.Value.End - threadHeap.Start == ThreadHeapSize ? threadHeap.Resident : 0;
                    threadHeap = (-1, 0);
                }

                if (region.MayStartThreadHeap(ThreadHeapSize))
                {
                    threadHeap = (region.Start, 0);
                }

                last = region;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && last is { } current)
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                (files, anonymous) = current.IsFile ? (files + kilobytes, anonymous) : (files, anonymous + kilobytes);
                mainHeap += current.Path == "[heap]" ? kilobytes : 0;
                threadHeap.Resident += threadHeap.Start == current.Start ? kilobytes : 0;
            }
        }

        if (threadHeap.Start >= 0 && last is { } end && end.End - threadHeap.Start == ThreadHeapSize)
        {
            threadHeaps += threadHeap.Resident;
        }

        return new Mappings(Megabytes(files), Megabytes(anonymous), Megabytes(mainHeap), Megabytes(threadHeaps));
    }

    private static double Megabytes(long kilobytes) => kilobytes * 1024 / 1e6;

    // "start-end perms offset dev inode path": an inode of 0 is no file.
    private readonly record struct Region(long Start, long End, string Permissions, bool IsFile, string Path)
    {
        public static Region? Parse(string line)
        {
            if (line.Length == 0 || !char.IsAsciiHexDigit(line[0]) || !line.Contains('-', StringComparison.Ordinal))
            {
                return null;
            }

            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var bounds = fields[0].Split('-');
            if (fields.Length < 5 || bounds.Length != 2)
            {
                return null;
            }

            return new Region(
                long.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                long.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                fields[1],
                fields[4] != "0",
                fields.Length > 5 ? fields[5].Trim() : ""
            );
        }

        public bool MayStartThreadHeap(long size) =>
            !IsFile && Path.Length == 0 && Permissions.StartsWith("rw", StringComparison.Ordinal) && Start % size == 0;

        public bool Follows(Region before, bool isHeldBack) =>
            Start == before.End && !IsFile && Path.Length == 0 && (!isHeldBack || Permissions.StartsWith("---"));
    }
}
