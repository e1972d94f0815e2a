using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Tests;

/// <summary>
/// Another program opening the store while the game plays on it, as a player does with the system's sqlite3. The game
/// holds the store from its start to its close: the other program is told that it is in use, and the store's log stays
/// where a crash, a power cut or a backup of the folder finds the game's last commit.
/// </summary>
public sealed class SharedStoreTests : InScratchFolder
{
    /// <summary>What the game does to its store before the other program comes: each touches the store's files.</summary>
    public static TheoryData<string> Steps => ["start", "commit", "good copy", "refused commit", "saved again"];

    [Theory]
    [MemberData(nameof(Steps))]
    public void Another_program_is_kept_out_of_the_open_store_and_the_next_commit_is_on_the_disk(string step)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows shares a file by its handles, not by advisory locks.");
        var folder = Directory.CreateDirectory(Path.Combine(Scratch, "live")).FullName;
        using (var first = new LocalDeviceStore(folder))
        {
            first.Commit(State("first", "kept"));
        }

        using var store = new LocalDeviceStore(folder);
        Take(step, store);

        var (code, said) = Sqlite(Path.Combine(folder, LocalDeviceStore.FileName), "SELECT count(*) FROM entries;");
        Assert.True(code != 0 && said.Contains("locked", StringComparison.Ordinal), $"sqlite3 was let in: {said}");

        store.Commit(State("last", "kept"));
        Assert.True(File.Exists(Path.Combine(folder, $"{LocalDeviceStore.FileName}-wal")), "The log was taken away.");

        // The folder as a crash leaves it, or a backup copies it, while the game still runs.
        var crashed = Directory.CreateDirectory(Path.Combine(Scratch, "crashed")).FullName;
        foreach (var path in Directory.GetFiles(folder))
        {
            File.Copy(path, Path.Combine(crashed, Path.GetFileName(path)));
        }

        using var reopened = new LocalDeviceStore(crashed);
        Assert.Equal(("last", "kept"), (reopened.Read("player_world"), reopened.Read("player_settings")));
    }

    private static void Take(string step, LocalDeviceStore store)
    {
        switch (step)
        {
            case "start":
                break;
            case "commit":
                store.Commit(State("second", "kept"));
                break;
            case "good copy":
                // A commit that removes a record is copied at once.
                store.Commit(
                    new Dictionary<string, string?> { ["player_world"] = "second", ["player_settings"] = null }
                );
                break;
            case "refused commit" or "saved again":
                // As a full disk refuses it.
                store.FaultCode = 13;
                store.Faults.Set(Fault.Fail);
                Assert.ThrowsAny<IOException>(() => store.Commit(State("refused", "kept")));
                store.Faults.Clear();
                if (step == "saved again")
                {
                    store.Commit(State("second", "kept"));
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step));
        }
    }

    private static Dictionary<string, string?> State(string world, string settings) =>
        new() { ["player_world"] = world, ["player_settings"] = settings };

    /// <summary>The system's sqlite3 on the file, as a player runs it: its exit code, and what it wrote.</summary>
    private static (int Code, string Said) Sqlite(string path, string sql)
    {
        using var process = new Process
        {
            StartInfo = new ProcessStartInfo("sqlite3", [path, sql])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            },
        };
        try
        {
            process.Start();
        }
        catch (Win32Exception)
        {
            Assert.Fail("sqlite3 is not installed; test.sh installs it.");
        }

        var said = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, said.Result + error);
    }
}
