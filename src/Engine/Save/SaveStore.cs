using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace HouseEscape.Engine;

/// <summary>
/// The typed key-value save store: booleans, floats, lists of text and lists of records, kept in memory and
/// written through to one JSON file, atomically (fresh temporary file, flush to disk, rename, flush the folder).
/// Inside a step of the engine (between <see cref="BeginStep"/> and <see cref="EndStep"/>) the step's changes are
/// written together, once, when it ends; outside one, each change is written at once. A write that would leave the
/// file's bytes as they are is not made. Each value is stored with its type, so loading it as another type raises
/// <see cref="SaveTypeException"/>. A file that cannot be read is moved aside and reported; the store then starts
/// empty. A write that fails keeps the value in memory and never stops the caller: <see cref="WritesFailing"/> says
/// so until a later change writes the whole file again.
/// </summary>
public sealed class SaveStore
{
    private const string TypeBool = "bool";
    private const string TypeFloat = "float";
    private const string TypeStrings = "strings";
    private const string TypeRecords = "records";
    private const int ProblemsInReport = 8;

    private static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedBadValues = new(StringComparer.Ordinal);
    private readonly List<SaveRecovery> recoveries = [];

    // Stored rows of keys the game's table lacks, per list: written after the game's rows at every save of that list.
    private readonly Dictionary<string, IReadOnlyList<JsonObject>> foreignRows = new(StringComparer.Ordinal);
    private readonly SaveFile file;
    private readonly ErrorConsole errors;

    // The file as it was read at start, until a copy of it is kept aside for a repair.
    private byte[]? startBytes;
    private string? startCopy;

    // Set while the file as read at start must be put aside before anything may replace it.
    private bool moveAsidePending;
    private bool copyAsidePending;

    // The file's bytes as last read or written, null when they are not known: a write of the same bytes is not made.
    // The next write is serialised into the other buffer; the two change places when it worked, so nothing is copied.
    private ArrayBufferWriter<byte>? onDisk;
    private ArrayBufferWriter<byte> nextWrite = new();

    // Steps of the engine under way (one may run inside another), and whether they changed anything yet.
    private int stepDepth;
    private bool changedInStep;

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, reading it if it exists. Only with <paramref name="folderLock"/>,
    /// the game's hold on that folder, are temporary files that a killed write left there removed: without it, they
    /// may be another running game's writes under way.
    /// </summary>
    public SaveStore(string filePath, ErrorConsole errors, SaveFolderLock? folderLock = null)
    {
        if (folderLock is not null && !folderLock.Holds(filePath)) throw new ArgumentException($"The lock holds another folder than {filePath}'s.", nameof(folderLock));
        file = new SaveFile(filePath);
        this.errors = errors;
        Read();
        if (folderLock is not null) file.RemoveLeftovers();
    }

    /// <summary>
    /// Readies the writing of lists of <typeparamref name="T"/> before the first save of one, which would otherwise
    /// spend tens of milliseconds of its frame getting the writer ready: <paramref name="sample"/> is written to
    /// memory only. Safe on any thread, alongside saves.
    /// </summary>
    public static void PrepareRecords<T>(IReadOnlyList<T> sample)
    {
        var node = JsonSerializer.SerializeToNode(sample, RecordOptions) ?? new JsonArray();
        using var writer = new Utf8JsonWriter(new ArrayBufferWriter<byte>(), WriterOptions);
        node.WriteTo(writer);
    }

    /// <summary>Full path of the save file.</summary>
    public string FilePath => file.FilePath;

    /// <summary>Number of writes to disk that worked since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>True while the last write failed: what was saved since lives in memory only.</summary>
    public bool WritesFailing { get; private set; }

    /// <summary>Every save the store could not use as it stood (a file moved aside, a table repaired), oldest first.</summary>
    public IReadOnlyList<SaveRecovery> Recoveries => recoveries;

    /// <summary>How many of <see cref="Recoveries"/> the player has been told of; a scene reload does not tell them again.</summary>
    public int RecoveriesTold { get; set; }

    /// <summary>Wraps each stream the store writes to disk before anything is written to it (tests put a failing disk here).</summary>
    internal Func<Stream, Stream>? StreamFilter
    {
        get => file.StreamFilter;
        set => file.StreamFilter = value;
    }

    /// <summary>Starts a step of the engine: what is saved until the matching <see cref="EndStep"/> is written once, then.</summary>
    internal void BeginStep() => stepDepth++;

    /// <summary>Ends a step; when it is the outermost one, its changes are written, whether or not it failed.</summary>
    internal void EndStep()
    {
        if (--stepDepth > 0 || !changedInStep) return;
        changedInStep = false;
        WriteChanges();
    }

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

    /// <summary>
    /// Saves a list of records, whole, with the records' public field names; stored rows the game's table lacks, set
    /// apart when the list was loaded with <see cref="LoadRecordsRepairing"/>, follow as they were stored.
    /// </summary>
    public void SaveRecords<T>(string key, IReadOnlyList<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var rows = JsonSerializer.SerializeToNode(value, RecordOptions)?.AsArray() ?? [];
        if (foreignRows.TryGetValue(key, out var foreign))
        {
            foreach (var row in foreign) rows.Add(row.DeepClone());
        }
        Put(key, TypeRecords, rows);
    }

    /// <summary>Loads a boolean; a missing key is a <see cref="KeyNotFoundException"/>, another type a <see cref="SaveTypeException"/>.</summary>
    public bool LoadBool(string key) => Value<bool>(key, TypeBool);

    /// <summary>Loads a float; a missing key is a <see cref="KeyNotFoundException"/>, another type a <see cref="SaveTypeException"/>.</summary>
    public float LoadFloat(string key) => Value<float>(key, TypeFloat);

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

    /// <summary>The stored boolean, or null when none is stored or what is stored is no boolean (reported once).</summary>
    public bool? LoadBoolOrNull(string key) => OrNull(key, static (store, k) => (bool?)store.LoadBool(k));

    /// <summary>The stored float, or null when none is stored or what is stored is no float (reported once).</summary>
    public float? LoadFloatOrNull(string key) => OrNull(key, static (store, k) => (float?)store.LoadFloat(k));

    /// <summary>The stored list of text, or null when none is stored or what is stored is no such list (reported once).</summary>
    public List<string>? LoadStringsOrNull(string key) => OrNull(key, static (store, k) => store.LoadStrings(k));

    // One hand-edited value must never stop the game, nor fill the console on every frame that reads it. Some callers
    // read every frame: the loaders are static lambdas (made once), and a value known to be bad is not tried again.
    private T? OrNull<T>(string key, Func<SaveStore, string, T> load)
    {
        if (!values.ContainsKey(key) || reportedBadValues.Contains(key)) return default;
        try
        {
            return load(this, key);
        }
        catch (SaveTypeException e)
        {
            reportedBadValues.Add(key);
            errors.Report($"{e.Message} It is read as not saved until the game saves it again.");
            return default;
        }
    }

    /// <summary>
    /// Loads a list of records that should hold a row for each row of <paramref name="table"/>, matched by the text
    /// field <paramref name="keyField"/>. When every key of the table is stored once and every field of those rows can be
    /// read, they are used exactly as stored. Otherwise the list is repaired rather than lost: rebuilt in the table's
    /// order from the table's own rows, each taking every field that can be read from the stored rows with its key (a
    /// flag set in any copy of a repeated row stays set). A repair first keeps the file as it was read under a name of
    /// its own, then saves the repaired list, reports one line and adds to <see cref="Recoveries"/>. Stored rows of keys
    /// the table lacks are not returned; they are kept as stored, after the table's rows, in every later save of the list.
    /// </summary>
    public List<T> LoadRecordsRepairing<T>(string key, IReadOnlyList<T> table, string keyField)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (!values.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"Nothing is saved under '{key}'.");
        var (rows, foreign, problems) = RecordTable<T>.Check(entry.Type == TypeRecords ? entry.Value : null, table, keyField, RecordOptions);
        foreignRows[key] = [.. foreign.Select(r => r.DeepClone().AsObject())];
        var loaded = rows.Deserialize<List<T>>(RecordOptions) ?? [];
        if (problems.Count == 0) return loaded;

        if (entry.Type != TypeRecords) problems = [$"a {entry.Type}, not a list of records", .. problems.Skip(1)];
        var listed = string.Join("; ", problems.Take(ProblemsInReport)) + (problems.Count > ProblemsInReport ? $"; and {problems.Count - ProblemsInReport} more" : "");
        SaveRepaired(key, loaded, listed, $"Saved table '{key}' could not be used as stored ({listed}); it was repaired keeping every field that could be read");
        return loaded;
    }

    /// <summary>
    /// Saves a list of records that the game had to change at start so that it agrees with the rest of the save, as a
    /// repair: the file as it was read is kept aside under a name of its own first, <paramref name="detail"/> (what had to
    /// change) is reported and the repair added to <see cref="Recoveries"/>, for the player to be told.
    /// </summary>
    public void SaveRecordsRepaired<T>(string key, IReadOnlyList<T> value, string detail)
    {
        ArgumentNullException.ThrowIfNull(value);
        SaveRepaired(key, value, detail, $"Saved table '{key}' did not agree with the rest of the save ({detail}); it was brought into agreement");
    }

    private void SaveRepaired<T>(string key, IReadOnlyList<T> value, string detail, string report)
    {
        KeepStartCopy();
        SaveRecords(key, value);
        var keptAt = startCopy is not null ? $"the file as it was is kept at {startCopy}"
            : copyAsidePending ? "the file as it was is copied aside before it is next written" : "no file held it";
        errors.Report($"{report}, and {keptAt}.");
        recoveries.Add(new SaveRecovery(SaveRecoveryKind.Repaired, key, startCopy, detail));
    }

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

    private JsonNode Get(string key, string type)
    {
        if (!values.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"Nothing is saved under '{key}'.");
        if (entry.Type != type) throw new SaveTypeException($"Saved value '{key}' is a {entry.Type}, not a {type}.");
        return entry.Value;
    }

    private void Put(string key, string type, JsonNode value) => Commit(key, new Entry(type, value));

    /// <summary>Sets the key's entry (removes it when <paramref name="entry"/> is null); writes the whole file now, or at the end of the step under way.</summary>
    private void Commit(string key, Entry? entry)
    {
        if (entry is null) values.Remove(key);
        else values[key] = entry;
        if (entry?.Type != TypeRecords) foreignRows.Remove(key);
        reportedBadValues.Remove(key);
        if (stepDepth > 0) changedInStep = true;
        else WriteChanges();
    }

    private void WriteChanges()
    {
        try
        {
            Write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Memory keeps the new value and play goes on; the next change tries the whole file again.
            if (!WritesFailing) errors.Report($"Progress cannot be saved to {FilePath} ({e.Message}); the game goes on and every later change tries again.");
            WritesFailing = true;
            return;
        }
        if (WritesFailing) errors.Report($"Progress is saved to {FilePath} again.");
        WritesFailing = false;
    }

    private void Read()
    {
        byte[]? bytes;
        try
        {
            bytes = file.ReadAll();
            if (bytes is null) return;
            Parse(bytes);
            startBytes = bytes;
            onDisk = new ArrayBufferWriter<byte>(Math.Max(bytes.Length, 1));
            onDisk.Write(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                       or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            MoveAside(e);
        }
    }

    private void Parse(byte[] bytes)
    {
        // Not UTF-8 (a file re-saved as Shift_JIS, say) is unreadable: decoding it leniently would show broken text.
        var text = StrictUtf8.GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(Encoding.UTF8.Preamble.Length) : bytes);
        var root = JsonNode.Parse(text)?.AsObject() ?? throw new JsonException("The file is empty.");
        foreach (var (key, node) in root)
        {
            var obj = node?.AsObject() ?? throw new JsonException($"Entry '{key}' is empty.");
            var type = obj["type"]?.GetValue<string>() ?? throw new JsonException($"Entry '{key}' has no type.");
            var value = obj["value"] ?? throw new JsonException($"Entry '{key}' has no value.");
            values[key] = new Entry(type, value.DeepClone());
        }
    }

    /// <summary>Moves an unreadable file out of the way under a name of its own, so that no later save overwrites it.</summary>
    private void MoveAside(Exception cause)
    {
        string? aside = null;
        try
        {
            aside = file.MoveAside("unreadable");
            errors.Report($"Save file {FilePath} could not be read ({cause.Message}); it was moved to {aside} and a new one is started.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            moveAsidePending = true;
            errors.Report($"Save file {FilePath} could not be read ({cause.Message}) nor moved aside ({e.Message}); nothing is written over it until it can be moved.");
        }
        recoveries.Add(new SaveRecovery(SaveRecoveryKind.MovedAside, null, aside, cause.Message));
    }

    /// <summary>
    /// Copies the file as read at start (or, when there was none, as it stands now) aside once, before a repair
    /// replaces it; when the copy fails it is tried again before each write, and no write goes ahead without it.
    /// </summary>
    private void KeepStartCopy()
    {
        if (startCopy is not null || copyAsidePending) return;
        try
        {
            startBytes ??= file.ReadAll();
            if (startBytes is null) return;
            startCopy = file.KeepCopy(startBytes, "before-repair");
            startBytes = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copyAsidePending = startBytes is not null;
            errors.Report($"The save file as it was could not be copied aside ({e.Message}); nothing is written over it until it can be.");
        }
    }

    private void KeepOriginalAside()
    {
        if (moveAsidePending && File.Exists(FilePath))
        {
            var aside = file.MoveAside("unreadable");
            errors.Report($"The unreadable save file was moved to {aside}.");
        }
        moveAsidePending = false;
        if (copyAsidePending && startBytes is not null)
        {
            startCopy = file.KeepCopy(startBytes, "before-repair");
            startBytes = null;
            errors.Report($"The save file as it was before its repair is kept at {startCopy}.");
            for (var i = 0; i < recoveries.Count; i++)
            {
                if (recoveries[i] is { Kind: SaveRecoveryKind.Repaired, KeptAt: null } r) recoveries[i] = r with { KeptAt = startCopy };
            }
        }
        copyAsidePending = false;
    }

    private void Write()
    {
        // Serialise first, so that a value that cannot be written never leaves a half-written file behind.
        var json = nextWrite;
        json.ResetWrittenCount();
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
        if (onDisk is not null && json.WrittenSpan.SequenceEqual(onDisk.WrittenSpan)) return;
        KeepOriginalAside();
        // Not known while a replace is under way: a failure after the rename leaves the new bytes there.
        var spare = onDisk ?? new ArrayBufferWriter<byte>();
        onDisk = null;
        file.Replace(json.WrittenSpan);
        onDisk = json;
        nextWrite = spare;
        WriteCount++;
    }

    private sealed record Entry(string Type, JsonNode Value);
}
