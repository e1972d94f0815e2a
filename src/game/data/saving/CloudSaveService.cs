using System.Text.Json.Nodes;

namespace Runtime.DataPlayer;

/// <summary>The player's documents in the cloud, one per collection. They are written and deleted together.</summary>
internal sealed class CloudSaveService(ICloudStore cloud, SaveLoadService[] collections)
{
    private const float TimeoutSeconds = 15;

    /// <summary>Null when there is no document. Throws when there is no answer, or the document cannot be read.</summary>
    public async Task<BasePlayerComponent?> Load(SaveLoadService collection, string playerId) =>
        await Answer(cloud.Read(PathOf(collection, playerId))) is { } document
            ? collection.FromDocument(document)
            : null;

    /// <summary>True once acknowledged. A write that ran out of time may still arrive later.</summary>
    public Task<bool> Save(PlayerData player, string playerId) =>
        Write("SaveDocument", playerId, collection => JsonService.ToDocument(collection.RecordOf(player)));

    public Task<bool> Delete(string playerId) => Write("DeleteDocument", playerId, _ => null);

    /// <summary>Waits for a call, but never so long that the player is left behind a blocking overlay.</summary>
    /// <exception cref="TimeoutException">There was no answer in time.</exception>
    public static async Task Answer(Task call)
    {
        if (!await Wait.AtMost(TimeoutSeconds, call))
        {
            throw new TimeoutException($"No answer within {TimeoutSeconds} s.");
        }
    }

    private static async Task<T> Answer<T>(Task<T> call)
    {
        await Answer((Task)call);
        return await call;
    }

    private static string PathOf(SaveLoadService collection, string playerId) =>
        $"users/data/{collection.CollectionName}/{playerId}";

    private async Task<bool> Write(string action, string playerId, Func<SaveLoadService, JsonObject?> documentOf)
    {
        try
        {
            await Answer(cloud.Write(collections.ToDictionary(collection => PathOf(collection, playerId), documentOf)));
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[Cloud] {action} failed for {playerId}: {failure.Message}");
            return false;
        }
    }
}
