using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Tunes the C library's allocator, which the graphics driver uses.</summary>
public static partial class NativeAllocator
{
    private const int Mebibyte = 1 << 20;

    private enum Option
    {
        TrimThreshold = -1,
        TopPad = -2,
        MmapThreshold = -3,
        ArenaLimit = -8,
    }

    // The drawing happens on one thread, and the renderer's helper threads and the runtime's workers allocate little:
    // they all share the one pool that a trim hands back in whole. A pool of a thread's own never gives back the free
    // space at its end, so each would keep resident the most that its thread ever held at once, a mark that a long
    // session only ever raises.
    private const int Pools = 1;

    // The runtime starts threads of its own before the program's first line, each with a pool of its own, so the limit
    // has to be in the environment that the process starts with.
    private const string Tunables = "GLIBC_TUNABLES";
    private const string ArenaLimitTunable = "glibc.malloc.arena_max=";
    private const string OnePool = ArenaLimitTunable + "1";

    /// <summary>
    /// Starts the program again in place, with the C library holding every thread to the one pool, unless it already
    /// does: the first line of a program that draws. Where the C library is another, or starting again fails, the
    /// program goes on as it is.
    /// </summary>
    public static void StartWithOnePool()
    {
        if (!IsGlibc || HoldsOnePool(Environment.GetEnvironmentVariable(Tunables)))
        {
            return;
        }

        string[] arguments;
        try
        {
            // The process's own arguments as it was started, with the runtime's host and its own before the program's.
            arguments = File.ReadAllText("/proc/self/cmdline").Split('\0')[..^1];
        }
        catch (IOException)
        {
            return;
        }

        var environment = Environment
            .GetEnvironmentVariables()
            .Cast<System.Collections.DictionaryEntry>()
            .Where(variable => (string)variable.Key != Tunables)
            .Select(variable => $"{variable.Key}={variable.Value}")
            .Append(
                Environment.GetEnvironmentVariable(Tunables) is { Length: > 0 } others
                    ? $"{Tunables}={others}:{OnePool}"
                    : $"{Tunables}={OnePool}"
            );
        _ = Execute("/proc/self/exe", [.. arguments, null], [.. environment, null]);
    }

    // The C library reads the tunables in order, and the last setting of one is the one it keeps: a limit of 16 or 12
    // pools is not a limit of one, though it begins like one.
    private static bool HoldsOnePool(string? tunables) =>
        tunables?.Split(':').LastOrDefault(tunable => tunable.StartsWith(ArenaLimitTunable, StringComparison.Ordinal))
        == OnePool;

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
        SetOption(Option.ArenaLimit, Pools);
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

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Execute(string path, string?[] arguments, string?[] environment);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(Option option, int value);
}
