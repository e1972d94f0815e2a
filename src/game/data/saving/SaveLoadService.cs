using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runtime.DataPlayer;

/// <summary>One save collection: how its record is read, and whether it is waiting to be written.</summary>
internal abstract class SaveLoadService(string collectionName)
{
    public string CollectionName { get; } = collectionName;

    /// <summary>Where stored text that could not be read is kept, since the next save replaces it.</summary>
    public string UnreadableKey { get; } = $"{collectionName}_unreadable";

    /// <summary>Text found unreadable that has yet to reach <see cref="UnreadableKey"/>.</summary>
    public string? UnreadableText { get; set; }

    public bool IsNeedSave { get; set; }

    public abstract BasePlayerComponent RecordOf(PlayerData player);

    /// <summary>Null when nothing is stored; a default record when what is stored cannot be read.</summary>
    public abstract BasePlayerComponent? LoadFromDevice(IDeviceStore store);

    /// <exception cref="JsonException">The document is not this collection's.</exception>
    public abstract BasePlayerComponent FromDocument(JsonObject document);
}

internal sealed class SaveLoadService<T>(string collectionName) : SaveLoadService(collectionName)
    where T : BasePlayerComponent, new()
{
    public override BasePlayerComponent RecordOf(PlayerData player) => player.Get<T>();

    public override BasePlayerComponent? LoadFromDevice(IDeviceStore store)
    {
        if (store.Read(CollectionName) is not { Length: > 0 } text)
        {
            return null;
        }

        try
        {
            var record = JsonService.Deserialize<T>(text);
            record.Hash = HashService.Hash(text);
            return record;
        }
        catch (JsonException failure)
        {
            Log.Error($"[SaveLoad] {CollectionName} cannot be read and is kept as {UnreadableKey}: {failure.Message}");
            UnreadableText = text;
            return new T();
        }
    }

    public override BasePlayerComponent FromDocument(JsonObject document) => JsonService.FromDocument<T>(document);
}
