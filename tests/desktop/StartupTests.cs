using System.Diagnostics;
using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class StartupTests
{
    [Fact]
    public void Options_are_read_in_any_order()
    {
        var options = LaunchOptions.Parse(["--debug", "--size", "405x720", "--data-dir", "my saves"]);

        Assert.Equal(("my saves", new WindowSize(405, 720), true), (options.DataFolder, options.Size, options.IsDebug));
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--size 540", "540")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--size 540x99999", "540x99999")]
    public void A_bad_command_line_names_its_fault(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Fact]
    public void A_second_copy_is_kept_out_by_the_store_even_when_the_lock_file_is_deleted()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "saves.db"), new byte[4096]);
            using (DataFolderLock.Take(folder))
            {
                File.Delete(Path.Combine(folder, "game.lock"));
                var (code, error) = StartAnotherCopy(folder);
                Assert.Equal(1, code);
                Assert.Contains("already running", error);
            }

            DataFolderLock.Take(folder).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_in_the_place_of_the_lock_file_is_moved_aside_rather_than_keep_every_start_out()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "game.lock", "inside"));
            using (DataFolderLock.Take(folder))
            {
                Assert.True(File.Exists(Path.Combine(folder, "game.lock")));
                Assert.True(Directory.Exists(Path.Combine(folder, "game.lock.folder-1", "inside")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Another process, as the system's locks tell processes apart.</summary>
    private static (int Code, string Error) StartAnotherCopy(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (
            var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Saltmarket.dll"), "--data-dir", folder]
        )
        {
            start.ArgumentList.Add(argument);
        }

        using var copy = Process.Start(start)!;
        var error = copy.StandardError.ReadToEndAsync();
        if (!copy.WaitForExit(60_000))
        {
            copy.Kill(entireProcessTree: true);
        }

        copy.WaitForExit();
        return (copy.ExitCode, error.Result);
    }

    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(2520, 1080, 2520, 1080, 0, 0)]
    [InlineData(3000, 1080, 2520, 1080, 240, 0)]
    [InlineData(450, 1050, 450, 1050, 0, 0)]
    [InlineData(270, 1030, 270, 630, 0, 200)]
    public void The_canvas_fills_every_shape_from_9_21_to_21_9_and_is_centred_in_any_other(
        int windowWidth,
        int windowHeight,
        int width,
        int height,
        int left,
        int bottom
    ) => Assert.Equal(new Viewport(width, height, left, bottom), new WindowSize(windowWidth, windowHeight).Canvas);
}
