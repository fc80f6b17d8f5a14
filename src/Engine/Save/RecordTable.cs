using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace HouseEscape.Engine;

/// <summary>
/// Compares a stored list of records with the game's own table of them, row by row (matched by a text key field)
/// and field by field, and rebuilds it from the game's rows when it cannot be used as stored. Stored rows of keys the
/// game's table lacks (what a newer version of the game may store) are set apart untouched, never dropped.
/// </summary>
internal sealed class RecordTable<T>
{
    private readonly JsonSerializerOptions options;
    private readonly JsonTypeInfo info;
    private readonly string keyField;
    private readonly List<string> problems = [];
    private readonly List<JsonObject> foreign = [];

    private RecordTable(JsonSerializerOptions options, string keyField)
    {
        this.options = options;
        this.keyField = keyField;
        info = options.GetTypeInfo(typeof(T));
        if (!info.Properties.Any(p => p.Name == keyField)) throw new ArgumentException($"{typeof(T).Name} has no field '{keyField}'.", nameof(keyField));
    }

    /// <summary>
    /// Checks <paramref name="stored"/> against <paramref name="table"/>. Returns the rows of the game's keys to play
    /// with: as stored, in the stored order, when each key of <paramref name="table"/> is stored once and every field of
    /// those rows can be read (<c>Problems</c> is then empty); otherwise the table rebuilt in <paramref name="table"/>'s
    /// order, each row taking every field that can be read from the stored rows of its key (a flag set in any copy of a
    /// repeated row stays set). <c>Foreign</c> holds the stored rows of other keys, as stored and in the stored order.
    /// </summary>
    public static (JsonArray Rows, IReadOnlyList<JsonObject> Foreign, IReadOnlyList<string> Problems) Check(JsonNode? stored, IReadOnlyList<T> table, string keyField, JsonSerializerOptions options)
    {
        var check = new RecordTable<T>(options, keyField);
        var rows = check.Match(stored, table);
        return (rows, check.foreign, check.problems);
    }

    private JsonArray Match(JsonNode? stored, IReadOnlyList<T> table)
    {
        var gameRows = table.Select(r => JsonSerializer.SerializeToNode(r, options)!.AsObject()).ToList();
        var gameKeys = gameRows.Select(r => KeyOf(r)!).ToHashSet(StringComparer.Ordinal);
        var rows = new List<JsonObject>();
        if (stored is JsonArray array)
        {
            foreach (var element in array)
            {
                if (element is not JsonObject row) problems.Add("a row that is not a record");
                else if (KeyOf(row) is { } key && gameKeys.Contains(key)) rows.Add(row);
                else foreign.Add(row);
            }
        }
        else
        {
            problems.Add("not a list of records");
        }

        foreach (var row in rows)
        {
            var key = KeyOf(row);
            foreach (var field in info.Properties)
            {
                if (!row.TryGetPropertyValue(field.Name, out var value)) problems.Add($"row '{key}': '{field.Name}' missing");
                else if (!Readable(field, value)) problems.Add($"row '{key}': '{field.Name}' is not a {field.PropertyType.Name}");
            }
        }
        var copies = rows.GroupBy(KeyOf, StringComparer.Ordinal).ToDictionary(g => g.Key!, g => g.ToList(), StringComparer.Ordinal);
        foreach (var key in gameKeys)
        {
            if (!copies.TryGetValue(key, out var stack)) problems.Add($"row '{key}' missing");
            else if (stack.Count > 1) problems.Add($"row '{key}' stored {stack.Count} times");
        }
        if (problems.Count == 0) return [.. rows.Select(r => r.DeepClone())];

        var repaired = new JsonArray();
        foreach (var gameRow in gameRows)
        {
            if (copies.TryGetValue(KeyOf(gameRow)!, out var stack))
            {
                foreach (var field in info.Properties) Merge(gameRow, field, stack);
            }
            repaired.Add(gameRow);
        }
        return repaired;
    }

    /// <summary>
    /// Takes the field from the first stored copy that holds it readable; a flag is set when any copy sets it, since the
    /// game's flags only ever go from unset to set.
    /// </summary>
    private void Merge(JsonObject gameRow, JsonPropertyInfo field, List<JsonObject> stack)
    {
        JsonNode? taken = null;
        var found = false;
        foreach (var copy in stack)
        {
            if (!copy.TryGetPropertyValue(field.Name, out var value) || !Readable(field, value)) continue;
            if (!found || (field.PropertyType == typeof(bool) && value.Deserialize<bool>(options)))
            {
                taken = value;
                found = true;
            }
        }
        if (found) gameRow[field.Name] = taken?.DeepClone();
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
