using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Runtime.Tests;

/// <summary>
/// An HTTP server on this machine that takes requests, one to a connection, and gives each its set reply in turn, or with
/// no status none.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private volatile string? _request;
    private int _requests;

    public LoopbackServer(int? status, string reply)
        : this((status, reply, "")) { }

    /// <param name="replies">Each reply's status, body and further header lines, each ending in a line end.</param>
    public LoopbackServer(params (int? Status, string Reply, string Headers)[] replies)
    {
        _listener.Start();
        Task.Run(() => Serve(replies));
    }

    public string Url => $"http://{_listener.LocalEndpoint}/";

    /// <summary>The latest request's headers and body, once they have arrived.</summary>
    public string? Request => _request;

    /// <summary>How many requests have arrived.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// Plays on until the condition holds. The game's time all but stands still while the network takes its own, so
    /// that a slow machine cannot run the request into its time-out.
    /// </summary>
    public static void LetNetworkRun(Player player, Func<bool> until)
    {
        var frameSeconds = player.FrameSeconds;
        player.FrameSeconds = 0.0001f;
        for (var tries = 0; tries < 20_000 && !until(); tries++)
        {
            Thread.Sleep(2);
            player.Step();
        }

        player.FrameSeconds = frameSeconds;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Serve((int? Status, string Reply, string Headers)[] replies)
    {
        try
        {
            foreach (var (status, reply, headers) in replies)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var (stream, buffer, received) = (client.GetStream(), new byte[4096], "");

                // A request without a body, such as a GET, ends with its headers.
                while (
                    !received.EndsWith('}')
                    && !(received.StartsWith("GET", StringComparison.Ordinal) && received.EndsWith("\r\n\r\n"))
                    && await stream.ReadAsync(buffer, _stop.Token) is > 0 and var count
                )
                {
                    received += Encoding.UTF8.GetString(buffer, 0, count);
                }

                _request = received;
                Interlocked.Increment(ref _requests);
                await Task.Delay(status is null ? Timeout.Infinite : 0, _stop.Token);
                await stream.WriteAsync(
                    Encoding.UTF8.GetBytes(
                        $"HTTP/1.1 {status} X\r\n{headers}Connection: close\r\nContent-Length: {reply.Length}\r\n\r\n{reply}"
                    ),
                    _stop.Token
                );
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or SocketException)
        {
            // The test is over, or the game hung up on a reply that was too long.
        }
    }
}
