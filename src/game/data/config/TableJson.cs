using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Runtime.DataConfig;

/// <summary>
/// The strict JSON of the tables. A field left out is zero or empty; an unknown or repeated field, a null and a value
/// of the wrong kind are errors.
/// </summary>
/// <remarks>
/// A table that reads as JSON but holds such an error can still be read in part: the error costs the row it stands
/// in, the innermost one, or in a table of one object the field. Text that is not JSON at all fails the file whole.
/// </remarks>
internal static class TableJson
{
    // Where the reader gave way, one step at a time: "$[3].cost", "$.items[2]['odd name']".
    private static readonly System.Text.RegularExpressions.Regex Step = new(
        @"\[(\d+)\]|\.([^.\[]+)|\['((?:[^']|'')*)'\]",
        System.Text.RegularExpressions.RegexOptions.Compiled
    );

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties, RefuseNullRows } },
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new AmountTextConverter(),
            new ResourceRowConverter(),
            new PointConverter(),
        },
    };

    public static T Parse<T>(string path, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new JsonException("The table is null.", "$", 0, 0);
        }
        catch (JsonException error)
        {
            throw Failure(path, error);
        }
    }

    /// <summary>
    /// Reads the table, leaving out each row, or field of a table of one object, that does not read as it must.
    /// </summary>
    /// <param name="dropped">What was left out, one line each: where it stands in the file, and why.</param>
    /// <exception cref="InvalidDataException">The text is not JSON, or nothing can be left out to read it.</exception>
    public static T Parse<T>(string path, string json, List<string> dropped)
    {
        try
        {
            return Parse<T>(path, json);
        }
        catch (InvalidDataException whole) when (whole.InnerException is JsonException error)
        {
            JsonNode? root;
            try
            {
                root = JsonNode.Parse(json);
            }
            catch (JsonException)
            {
                throw whole;
            }

            // Each try leaves out one part more, so there are never more tries than parts. The rows keep the places
            // they have in the file, for the log, as those before them go.
            Dictionary<JsonArray, List<int>> places = new(ReferenceEqualityComparer.Instance);
            for (var last = error; ; )
            {
                string part,
                    at;
                try
                {
                    if (root is null || !LeaveOut(root, last.Path, places, out part, out at))
                    {
                        throw Failure(path, last);
                    }
                }
                catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
                {
                    // A repeated field, which the tree refuses only once it is read.
                    throw whole;
                }

                dropped.Add($"{part}: {at}: {Reason(last)}");
                try
                {
                    return root.Deserialize<T>(Options) ?? throw new JsonException("The table is null.", "$", 0, 0);
                }
                catch (JsonException next)
                {
                    last = next;
                }
                catch (Exception failure) when (failure is InvalidOperationException or ArgumentException)
                {
                    // A repeated field, which the tree holds only once it is read.
                    throw whole;
                }
            }
        }
    }

    /// <summary>
    /// Takes out of <paramref name="root"/> the innermost row that <paramref name="at"/> lies in, or where it lies in
    /// no row, the field of the top object that it names.
    /// </summary>
    /// <param name="where">Where it gave way, with every row at its place in the file.</param>
    private static bool LeaveOut(
        JsonNode root,
        string? at,
        Dictionary<JsonArray, List<int>> places,
        out string part,
        out string where
    )
    {
        (part, where) = ("$", at ?? "$");
        if (at is null || !at.StartsWith('$'))
        {
            return false;
        }

        var (node, row, rowAt, field) = (root, (JsonArray?)null, -1, (string?)null);
        var (walked, rowPart) = ("$", "");
        foreach (System.Text.RegularExpressions.Match step in Step.Matches(at, 1))
        {
            if (step.Groups[1].Success && node is JsonArray array)
            {
                var index = int.Parse(step.Groups[1].ValueSpan, System.Globalization.CultureInfo.InvariantCulture);
                if (index >= array.Count)
                {
                    break;
                }

                if (!places.TryGetValue(array, out var place))
                {
                    places[array] = place = [.. Enumerable.Range(0, array.Count)];
                }

                walked += $"[{place[index]}]";
                (row, rowAt, rowPart, node) = (array, index, walked, array[index]!);
            }
            else if (node is JsonObject item)
            {
                var name = step.Groups[2].Success ? step.Groups[2].Value : step.Groups[3].Value.Replace("''", "'");
                field ??= ReferenceEquals(item, root) ? name : null;
                walked += $".{name}";
                if (item[name] is not { } inner)
                {
                    break;
                }

                node = inner;
            }
            else
            {
                break;
            }
        }

        where = walked;
        if (row is not null)
        {
            row.RemoveAt(rowAt);
            places[row].RemoveAt(rowAt);
            part = $"row {rowPart}";
            return true;
        }

        if (field is not null && root is JsonObject top && top.Remove(field))
        {
            part = $"field {field}";
            return true;
        }

        return false;
    }

    private static InvalidDataException Failure(string path, JsonException error) =>
        DamagedFile.Failure(path, $"line {error.LineNumber + 1}", $"{error.Path}: {Reason(error)}", error);

    private static string Reason(JsonException error) => error.Message.Split(" Path: ")[0];

    // Left in, a computed property's name would pass as a known field and its value be thrown away.
    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null).ToArray())
        {
            type.Properties.Remove(property);
        }
    }

    // Nullable annotations are not enforced on the elements of an array.
    private static void RefuseNullRows(JsonTypeInfo type)
    {
        if (type.Type.IsAssignableTo(typeof(object[])))
        {
            type.OnDeserialized = rows =>
            {
                if (((object?[])rows).Contains(null))
                {
                    throw new JsonException("A row is null.");
                }
            };
        }
    }
}
