using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Tests;

/// <summary>Small disks for the tests that fill one: mounted, filled to the last block and taken away.</summary>
internal static class SmallDisks
{
    /// <summary>Writes blocks into a new file at <paramref name="path"/> until the disk refuses one more.</summary>
    public static void FillUp(string path)
    {
        using var file = File.OpenWrite(path);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush();
            }
        }
        catch (IOException) { }
    }

    /// <summary>Runs a system tool quietly; false where it failed or this system lacks it.</summary>
    public static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
