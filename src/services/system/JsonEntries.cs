using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Runtime.Services;

/// <summary>
/// The entries of a JSON object in a file that people and tools may have changed: damage to one entry costs that entry
/// alone, and is named.
/// </summary>
public static class JsonEntries
{
    // Where a name of an entry may begin, for reading a damaged file entry by entry.
    private static readonly Regex EntryName = new("\"([A-Za-z0-9_]+)\"[ \\t\\r\\n]*:", RegexOptions.Compiled);

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Whether the text holds the longer part of the name on one side of any one character of it.</summary>
    public static bool HasHalfOf(string text, string name) =>
        Enumerable
            .Range(0, name.Length)
            .Any(at =>
                text.Contains(name[..at], StringComparison.Ordinal) && at >= name.Length - 1 - at
                || text.Contains(name[(at + 1)..], StringComparison.Ordinal) && name.Length - 1 - at >= at
            );

    /// <summary>
    /// Every entry of an object. Where the file does not read as JSON, each entry that still reads whole is taken,
    /// wherever it stands, and the first fault is given: one damaged entry, or a damaged comma or brace between two,
    /// costs no other entry.
    /// </summary>
    /// <returns>The entries, the first fault if any, and the names of the entries that did not read whole.</returns>
    public static (Dictionary<string, JsonElement> Entries, string? Damage, IReadOnlyList<string> Damaged) Parse(
        string json
    )
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("It holds no entries.");
            }

            Dictionary<string, JsonElement> entries = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                entries[entry.Name] = entry.Value.Clone();
            }

            return (entries, null, []);
        }
        catch (JsonException failure)
        {
            List<string> damaged = [];
            return (WholeEntries(Encoding.UTF8.GetBytes(json), damaged), failure.Message, damaged);
        }
    }

    /// <summary>
    /// The entries of a damaged object that still read whole: a name, a colon and a whole value, with nothing after it
    /// but a comma, the object's end or the end of its line. What lies within an entry taken is not looked at again.
    /// </summary>
    private static Dictionary<string, JsonElement> WholeEntries(byte[] json, List<string> damaged)
    {
        var entries = new Dictionary<string, JsonElement>();

        // One character to each byte, so that a place in the text is a place in the bytes.
        var text = Encoding.Latin1.GetString(json);
        var end = 0;
        foreach (Match name in EntryName.Matches(text))
        {
            if (name.Index < end)
            {
                continue;
            }

            var start = name.Index + name.Length;
            var reader = new Utf8JsonReader(
                json.AsSpan(start),
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
            try
            {
                var value = reader.Read() ? JsonElement.ParseValue(ref reader) : (JsonElement?)null;
                var after = start + (int)reader.BytesConsumed;
                var next = text.AsSpan(after).TrimStart(" \t");
                if (value is { } whole && (next.Length == 0 || next[0] is ',' or '}' or '\r' or '\n'))
                {
                    entries[name.Groups[1].Value] = whole;
                    end = after;
                    continue;
                }
            }
            catch (JsonException)
            {
                // Damaged, as below.
            }

            // The names within a damaged value, on its line, are not entries of the object.
            damaged.Add(name.Groups[1].Value);
            var line = text.IndexOf('\n', name.Index);
            end = line < 0 ? text.Length : line;
        }

        return entries;
    }
}
