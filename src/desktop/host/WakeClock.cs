using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>
/// Time since the machine started, counting the time it slept. Setting the date does not move it, so a long gap on
/// this clock is a sleep, and a jump of the wall clock is not.
/// </summary>
internal static partial class WakeClock
{
    // Linux's clock that keeps counting in suspend; on macOS the monotonic clock does.
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    public static TimeSpan Now
    {
        get
        {
            // Windows' tick count counts sleep and hibernation.
            if (OperatingSystem.IsWindows())
            {
                return TimeSpan.FromMilliseconds(TickCount());
            }

            return ReadClock(OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime, out var time) == 0
                ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100)
                : TimeSpan.FromMilliseconds(Environment.TickCount64);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeValue
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetTickCount64")]
    private static partial ulong TickCount();

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeValue time);
}
