/*
 * Stores each document as JSON text in a sealed database. Writes are chained through _lastWrite,
 * each waiting for the one before, and a read waits for the latest write at its call, so it
 * follows what this instance wrote earlier.
 */
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>The cloud as a database file, which several installations may share.</summary>
public sealed class LocalCloudStore(string databasePath) : ICloudStore, IDisposable
{
    private readonly SealedDatabase _database = new(databasePath);
    private Task _lastWrite = Task.CompletedTask;

    public FaultSwitch Faults { get; } = new("cloud");

    public async Task<JsonObject?> Read(string path)
    {
        await Settled(_lastWrite);
        await Faults.PassAsync();
        return _database.Read(path) is { } text ? JsonNode.Parse(text)!.AsObject() : null;
    }

    /// <summary>
    /// The texts are made here, before any wait, so later changes to the caller's documents do not
    /// reach a queued write.
    /// </summary>
    public Task Write(IReadOnlyDictionary<string, JsonObject?> documents) =>
        _lastWrite = Send(_lastWrite, documents.ToDictionary(pair => pair.Key, pair => pair.Value?.ToJsonString()));

    public void Dispose() => _database.Dispose();

    // The earlier write reports its own failure to its own caller.
    private static async Task Settled(Task write) =>
        await write.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );

    private async Task Send(Task earlier, Dictionary<string, string?> texts)
    {
        await Settled(earlier);
        await Faults.PassAsync();
        _database.Write(texts);
    }
}
