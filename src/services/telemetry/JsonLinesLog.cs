using System.Text;
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>
/// A log of one JSON object per line. When it outgrows its cap it becomes the previous log (".1") and a new one begins,
/// so the two together stay within about twice the cap.
/// </summary>
public sealed class JsonLinesLog(string path, TimeProvider clock, long maxBytes = 1 << 20)
{
    /// <summary>Adds the time and the kind to the entry. An entry that the disk refuses is dropped.</summary>
    public void Append(string kind, JsonObject entry)
    {
        entry.Insert(0, "time", clock.GetUtcNow().UtcDateTime);
        entry.Insert(1, "kind", kind);
        var line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
        try
        {
            var file = new FileInfo(path);
            OwnerOnlyFile.CreateFolder(file.DirectoryName!);
            if (file.Exists && file.Length + line.Length > maxBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            OwnerOnlyFile.Append(path, line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // These logs are written in the middle of purchases and rewards; a full disk must not undo those.
        }
    }

    /// <summary>The entries of the current log, oldest first.</summary>
    public IReadOnlyList<JsonObject> Read() =>
        File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!.AsObject())] : [];
}
