/*
 * Runs a dbus-daemon as a child process and gives out its address, so that a test has a bus apart
 * from the desktop's. Start comes first; ListenForNotifications, if wanted, joins that bus and
 * takes the notification service's name, after which Centre answers calls and adds them to the
 * Calls list that it shares with the bus object. Dispose drops the connection before it ends the
 * daemon.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Runtime.Tests;

/// <summary>A session bus of its own, and on it, if asked, a notification centre that answers and notes each call.</summary>
internal sealed class SessionBus : IDisposable
{
    private readonly Process _daemon;
    private DBusConnection? _centre;

    private SessionBus(Process daemon, string address) => (_daemon, Address) = (daemon, address);

    public string Address { get; }

    /// <summary>What the centre was asked, in order: "Notify title: body" and "CloseNotification id".</summary>
    public List<string> Calls { get; } = [];

    public static SessionBus Start()
    {
        // Without a fork the daemon stays this very process, which Dispose can kill. It prints its
        // address to descriptor 1, standard output, where the ReadLine below waits for it.
        var daemon = Process.Start(
            new ProcessStartInfo("dbus-daemon", "--session --nofork --print-address=1")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        return new SessionBus(daemon, daemon.StandardOutput.ReadLine()!);
    }

    public void ListenForNotifications()
    {
        _centre = new DBusConnection(Address);
        _centre.ConnectAsync().AsTask().Wait();
        // The handler is added before the name is taken, so whoever finds the name owned finds its
        // methods answered too.
        _centre.AddMethodHandler(new Centre(Calls));
        _centre.RequestNameAsync("org.freedesktop.Notifications").Wait();
    }

    public void Dispose()
    {
        _centre?.Dispose();
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }

    private sealed class Centre(List<string> calls) : IPathMethodHandler
    {
        private uint _lastId;

        public string Path => "/org/freedesktop/Notifications";

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            var reader = request.GetBodyReader();
            lock (calls)
            {
                if (request.MemberAsString == "Notify")
                {
                    // Arguments can only be read in order, so the sender's name, the id to replace
                    // and the icon are read past to reach title and body.
                    var (_, _, _) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadString());
                    calls.Add($"Notify {reader.ReadString()}: {reader.ReadString()}");
                    using var writer = context.CreateReplyWriter("u");
                    // Counted up before it is written, so the first id is 1: zero is no valid
                    // notification id.
                    writer.WriteUInt32(++_lastId);
                    context.Reply(writer.CreateMessage());
                }
                else if (request.MemberAsString == "CloseNotification")
                {
                    calls.Add($"CloseNotification {reader.ReadUInt32()}");
                    using var writer = context.CreateReplyWriter("");
                    context.Reply(writer.CreateMessage());
                }
                else
                {
                    context.ReplyUnknownMethodError();
                }
            }

            return ValueTask.CompletedTask;
        }
    }
}
