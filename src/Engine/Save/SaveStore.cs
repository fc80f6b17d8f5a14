using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace HouseEscape.Engine;

/// <summary>
/// The typed key-value save store: booleans, floats, lists of text and lists of records, kept in memory and
/// written through to one JSON file at every change, atomically (temporary file, flush to disk, rename).
/// Each value is stored with its type, so loading it as another type raises <see cref="SaveTypeException"/>.
/// An unreadable file is moved aside and reported; the store then starts empty.
/// </summary>
public sealed class SaveStore
{
    private const string TypeBool = "bool";
    private const string TypeFloat = "float";
    private const string TypeStrings = "strings";
    private const string TypeRecords = "records";

    private static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly ErrorConsole errors;

    /// <summary>Opens the store at <paramref name="filePath"/>, reading it if it exists.</summary>
    public SaveStore(string filePath, ErrorConsole errors)
    {
        FilePath = filePath;
        this.errors = errors;
        Read();
    }

    /// <summary>Full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>Number of writes to disk since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Deletes the key (and writes the file) if it exists.</summary>
    public void Delete(string key)
    {
        if (values.ContainsKey(key)) Commit(key, null);
    }

    /// <summary>Saves a boolean.</summary>
    public void SaveBool(string key, bool value) => Put(key, TypeBool, JsonValue.Create(value));

    /// <summary>Saves a float; it must be a finite number (JSON has no NaN or infinity).</summary>
    public void SaveFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be saved.");
        Put(key, TypeFloat, JsonValue.Create(value));
    }

    /// <summary>Saves a list of text, whole.</summary>
    public void SaveStrings(string key, IReadOnlyList<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var array = new JsonArray();
        foreach (var s in value) array.Add(JsonValue.Create(s));
        Put(key, TypeStrings, array);
    }

    /// <summary>Saves a list of records, whole, with the records' public field names.</summary>
    public void SaveRecords<T>(string key, IReadOnlyList<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, TypeRecords, JsonSerializer.SerializeToNode(value, RecordOptions) ?? new JsonArray());
    }

    /// <summary>Loads a boolean; a missing key is a <see cref="KeyNotFoundException"/>, another type a <see cref="SaveTypeException"/>.</summary>
    public bool LoadBool(string key) => Value<bool>(key, TypeBool);

    /// <summary>Loads a float; a missing key is a <see cref="KeyNotFoundException"/>, another type a <see cref="SaveTypeException"/>.</summary>
    public float LoadFloat(string key) => Value<float>(key, TypeFloat);

    private T Value<T>(string key, string type)
    {
        var node = Get(key, type);
        try
        {
            return node.GetValue<T>();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // The tag says one thing and the value another: only a hand-edited file gets here.
            throw new SaveTypeException($"Saved value '{key}' is not a {type}.", e);
        }
    }

    /// <summary>Loads a list of text (a new list each time).</summary>
    public List<string> LoadStrings(string key)
    {
        var node = Get(key, TypeStrings);
        try
        {
            return node.AsArray().Select(n => n?.GetValue<string>() ?? "").ToList();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException)
        {
            throw new SaveTypeException($"Saved value '{key}' is not a list of text.", e);
        }
    }

    /// <summary>Loads a list of records (new objects each time).</summary>
    public List<T> LoadRecords<T>(string key)
    {
        var node = Get(key, TypeRecords);
        try
        {
            return node.Deserialize<List<T>>(RecordOptions) ?? throw new SaveTypeException($"Saved value '{key}' is empty.");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new SaveTypeException($"Saved value '{key}' cannot be read as a list of {typeof(T).Name}.", e);
        }
    }

    private JsonNode Get(string key, string type)
    {
        if (!values.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"Nothing is saved under '{key}'.");
        if (entry.Type != type) throw new SaveTypeException($"Saved value '{key}' is a {entry.Type}, not a {type}.");
        return entry.Value;
    }

    private void Put(string key, string type, JsonNode value) => Commit(key, new Entry(type, value));

    /// <summary>Sets the key's entry (removes it when <paramref name="entry"/> is null) and writes the file.</summary>
    private void Commit(string key, Entry? entry)
    {
        var had = values.TryGetValue(key, out var old);
        if (entry is null) values.Remove(key);
        else values[key] = entry;
        try
        {
            Write();
        }
        catch
        {
            // The file still holds the old value, so memory must too.
            if (had) values[key] = old!;
            else values.Remove(key);
            throw;
        }
    }

    private void Read()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath, Encoding.UTF8))?.AsObject()
                ?? throw new JsonException("The file is empty.");
            foreach (var (key, node) in root)
            {
                var obj = node?.AsObject() ?? throw new JsonException($"Entry '{key}' is empty.");
                var type = obj["type"]?.GetValue<string>() ?? throw new JsonException($"Entry '{key}' has no type.");
                var value = obj["value"] ?? throw new JsonException($"Entry '{key}' has no value.");
                values[key] = new Entry(type, value.DeepClone());
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                       or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            MoveAside(e);
        }
    }

    /// <summary>Moves an unreadable file out of the way under a name of its own, so that no later save overwrites it.</summary>
    private void MoveAside(Exception cause)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.unreadable-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{FilePath}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            errors.Report($"Save file {FilePath} could not be read ({cause.Message}); it was moved to {aside} and a new one is started.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Report($"Save file {FilePath} could not be read ({cause.Message}) nor moved aside ({e.Message}).");
        }
    }

    private void Write()
    {
        // Serialise first, so that a value that cannot be written never leaves a half-written file behind.
        var json = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in values)
            {
                writer.WritePropertyName(key);
                writer.WriteStartObject();
                writer.WriteString("type", entry.Type);
                writer.WritePropertyName("value");
                entry.Value.WriteTo(writer);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }

        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(json.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            // The rename replaces the old file in one step: a crash leaves either the old file or the new one.
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        WriteCount++;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next write replaces it.
        }
    }

    private sealed record Entry(string Type, JsonNode Value);
}
