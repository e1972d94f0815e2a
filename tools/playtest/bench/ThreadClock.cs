using System.Runtime.InteropServices;

namespace Runtime.Playtest;

/// <summary>
/// The CPU time that the calling thread has had, which stands still while the machine runs others: a frame that the
/// thread was put aside in does not read as a long one on a busy machine.
/// </summary>
internal static partial class ThreadClock
{
    private const int LinuxThreadTime = 3;
    private const int MacThreadTime = 16;

    /// <summary>The thread's own clock, where the system keeps one to read; none elsewhere, where the wall's serves.</summary>
    public static Func<TimeSpan>? OfThread =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) && ReadClock(Id, out _) == 0 ? Now : null;

    private static int Id => OperatingSystem.IsMacOS() ? MacThreadTime : LinuxThreadTime;

    private static TimeSpan Now()
    {
        ReadClock(Id, out var time);
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeValue
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeValue time);
}
