using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace HouseEscape.Engine;

/// <summary>
/// Compares a stored list of records with the game's own table of them, row by row (matched by a text key field)
/// and field by field, and rebuilds it from the game's rows when it cannot be used as stored.
/// </summary>
internal sealed class RecordTable<T>
{
    private readonly JsonSerializerOptions options;
    private readonly JsonTypeInfo info;
    private readonly string keyField;
    private readonly List<string> problems = [];

    private RecordTable(JsonSerializerOptions options, string keyField)
    {
        this.options = options;
        this.keyField = keyField;
        info = options.GetTypeInfo(typeof(T));
        if (!info.Properties.Any(p => p.Name == keyField)) throw new ArgumentException($"{typeof(T).Name} has no field '{keyField}'.", nameof(keyField));
    }

    /// <summary>What was wrong with the stored list, one short phrase each; empty when it can be used as stored.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>
    /// Checks <paramref name="stored"/> against <paramref name="table"/> and returns the rows to play with: null when the
    /// stored list can be used exactly as stored; otherwise the table rebuilt in <paramref name="table"/>'s order, each row
    /// taking every field that can be read from the first stored row with its key, stored rows of other keys dropped.
    /// </summary>
    public static (List<T>? Repaired, IReadOnlyList<string> Problems) Check(JsonNode? stored, IReadOnlyList<T> table, string keyField, JsonSerializerOptions options)
    {
        var check = new RecordTable<T>(options, keyField);
        var repaired = check.Match(stored, table);
        return (repaired, check.Problems);
    }

    private List<T>? Match(JsonNode? stored, IReadOnlyList<T> table)
    {
        var rows = new List<JsonObject>();
        if (stored is JsonArray array)
        {
            foreach (var element in array)
            {
                if (element is JsonObject row) rows.Add(row);
                else problems.Add("a row that is not a record");
            }
        }
        else
        {
            problems.Add("not a list of records");
        }

        var gameRows = table.Select(r => JsonSerializer.SerializeToNode(r, options)!.AsObject()).ToList();
        var gameKeys = gameRows.Select(KeyOf).ToHashSet(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var key = KeyOf(row);
            if (key is null || !gameKeys.Contains(key))
            {
                problems.Add($"unknown row '{key ?? row[keyField]?.ToJsonString() ?? "(no key)"}' dropped");
                continue;
            }
            foreach (var field in info.Properties)
            {
                if (!row.TryGetPropertyValue(field.Name, out var value)) problems.Add($"row '{key}': '{field.Name}' missing");
                else if (!Readable(field, value)) problems.Add($"row '{key}': '{field.Name}' is not a {field.PropertyType.Name}");
            }
        }
        var storedKeys = rows.Select(KeyOf).ToHashSet(StringComparer.Ordinal);
        foreach (var key in gameKeys)
        {
            if (!storedKeys.Contains(key)) problems.Add($"row '{key}' missing");
        }
        if (problems.Count == 0) return null;

        var repaired = new List<T>(gameRows.Count);
        foreach (var gameRow in gameRows)
        {
            var key = KeyOf(gameRow);
            var match = rows.FirstOrDefault(r => string.Equals(KeyOf(r), key, StringComparison.Ordinal));
            if (match is not null)
            {
                foreach (var field in info.Properties)
                {
                    if (match.TryGetPropertyValue(field.Name, out var value) && Readable(field, value)) gameRow[field.Name] = value?.DeepClone();
                }
            }
            repaired.Add(gameRow.Deserialize<T>(options)!);
        }
        return repaired;
    }

    private string? KeyOf(JsonObject row) =>
        row.TryGetPropertyValue(keyField, out var value) && value is JsonValue v && v.TryGetValue<string>(out var key) ? key : null;

    private bool Readable(JsonPropertyInfo field, JsonNode? value)
    {
        if (value is null) return field.IsSetNullable;
        try
        {
            _ = value.Deserialize(field.PropertyType, options);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }
}
