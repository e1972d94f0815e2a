using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Runtime.Playtest;

/// <summary>
/// The C library's pools one by one, as it reports them itself: the first is the main heap, which grows at the data
/// segment's end; each of the others serves a share of the threads, in a region of its own.
/// </summary>
public static partial class HeapArenas
{
    /// <summary>Each pool's bytes taken from the system and bytes of those held free; empty where it cannot say.</summary>
    public static IReadOnlyList<(long System, long Free)> Read()
    {
        if (!OperatingSystem.IsLinux())
        {
            return [];
        }

        try
        {
            return Parse(Report());
        }
        catch (EntryPointNotFoundException)
        {
            return [];
        }
    }

    /// <summary>The pools of a report in the C library's own form, in its order.</summary>
    public static IReadOnlyList<(long System, long Free)> Parse(string report)
    {
        var pools = new List<(long, long)>();
        foreach (var heap in XElement.Parse(report).Elements("heap"))
        {
            var free = heap.Elements("total")
                .Where(total => (string?)total.Attribute("type") is "fast" or "rest")
                .Sum(total => Size(total));
            var system = heap.Elements("system").First(part => (string?)part.Attribute("type") == "current");
            pools.Add((Size(system), free));
        }

        return pools;
    }

    private static long Size(XElement element) =>
        long.Parse((string?)element.Attribute("size") ?? "0", CultureInfo.InvariantCulture);

    private static string Report()
    {
        var stream = OpenMemoryStream(out var buffer, out var length);
        if (stream == 0)
        {
            return "<malloc/>";
        }

        try
        {
            _ = WriteReport(0, stream);
        }
        finally
        {
            _ = Close(stream);
        }

        try
        {
            return Marshal.PtrToStringUTF8(buffer, (int)length);
        }
        finally
        {
            Free(buffer);
        }
    }

    [LibraryImport("libc", EntryPoint = "open_memstream")]
    private static partial nint OpenMemoryStream(out nint buffer, out nuint length);

    [LibraryImport("libc", EntryPoint = "malloc_info")]
    private static partial int WriteReport(int options, nint stream);

    [LibraryImport("libc", EntryPoint = "fclose")]
    private static partial int Close(nint stream);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint pointer);
}
