/*
 * Checks what the save store keeps in memory, what it leaves on disk and how it recovers when the
 * two cannot agree. Most tests save through one store and then call Open again on the same path,
 * since only a new store shows what really reached the file. All stores of a test report to the
 * same error console, so the number of entries covers every store opened so far. The later tests
 * plant damaged files or block writes, and then look at the folder for copies kept aside and
 * temporary files left behind. No step wraps the saves here, so each change is written as it is
 * made.
 */
using System.Text;
using System.Text.Json;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly ErrorConsole errors = new(echoToStderr: false);

    public void Dispose() => dir.Dispose();

    private string SavePath => dir.File("save.json");

    /// <summary>
    /// Builds a new store on each call, so whatever it returns was read from the file and not from
    /// an earlier store's memory.
    /// </summary>
    private SaveStore Open() => new(SavePath, errors);

    [Fact]
    public void EveryKindOfValueSurvivesAReopenIncludingJapaneseText()
    {
        var store = Open();
        store.SaveBool("gameStart", true);
        store.SaveFloat("bgm", 0.5f);
        // 0.1 has no exact binary form, and the test compares it without a tolerance, so the
        // number's text must read back to the very same float.
        store.SaveFloat("tiny", 0.1f);
        // The entries cover an empty string, the characters JSON has to escape, and an emoji that
        // takes two UTF-16 units.
        store.SaveStrings("log", ["2025/01/02 03:04:05 [Info   ] [LogManager.Info] 起動しました", "", "quote \" and \\ and\nnewline", "😀"]);
        store.SaveRecords("gimmickData", new List<StepRecord>
        {
            new() { key = "viewbookstand", hintDescription = "本棚をよく見てみよう", clearFlag = true, spriteIndex = 2, Amount = 1.25f, notes = ["あ", "い"] },
            new() { key = "goal" },
        });

        var reopened = Open();
        Assert.True(reopened.LoadBool("gameStart"));
        Assert.Equal(0.5f, reopened.LoadFloat("bgm"));
        Assert.Equal(0.1f, reopened.LoadFloat("tiny"));
        Assert.Equal(store.LoadStrings("log"), reopened.LoadStrings("log"));
        var rows = reopened.LoadRecords<StepRecord>("gimmickData");
        Assert.Equal(2, rows.Count);
        Assert.Equal(("viewbookstand", "本棚をよく見てみよう", true, 2, 1.25f), (rows[0].key, rows[0].hintDescription, rows[0].clearFlag, rows[0].spriteIndex, rows[0].Amount));
        Assert.Equal(["あ", "い"], rows[0].notes);
        Assert.Equal(("goal", false), (rows[1].key, rows[1].clearFlag));
        Assert.Empty(errors.Entries);
    }

    [Fact]
    public void TheFileIsOneJsonDocumentWithTheRecordsOwnFieldNamesAndJapaneseUnescaped()
    {
        Open().SaveRecords("itemData", new List<StepRecord> { new() { key = "tumami", hintDescription = "つまみ" } });

        var text = File.ReadAllText(SavePath, Encoding.UTF8);
        Assert.Contains("つまみ", text, StringComparison.Ordinal);
        using var doc = JsonDocument.Parse(text);
        var row = doc.RootElement.GetProperty("itemData").GetProperty("value")[0];
        // Compares names, letter case and order, so renaming or reordering a field of the record
        // fails here. Existing saves depend on these names to be read back.
        Assert.Equal(["key", "hintDescription", "clearFlag", "spriteIndex", "Amount", "notes"], row.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void SavesAreWrittenThroughAtOnceAndLeaveNoTemporaryFile()
    {
        var store = Open();
        store.SaveBool("a", true);
        // A second store opened while the first is still in use already sees the key, so no
        // closing or flushing call is needed.
        Assert.True(Open().Has("a"));
        store.SaveFloat("b", 1);
        store.Delete("a");

        var reopened = Open();
        Assert.False(reopened.Has("a"));
        Assert.Equal(1f, reopened.LoadFloat("b"));
        Assert.Equal(["save.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        // Two saves and one delete, each outside a step, make three writes.
        Assert.Equal(3, store.WriteCount);
    }

    [Fact]
    public void StoredValuesAreCopiesThatLaterChangesToTheCallersObjectsDoNotReach()
    {
        var store = Open();
        var list = new List<StepRecord> { new() { key = "a" } };
        store.SaveRecords("rows", list);
        // Changes both a row and the list itself, since a copy of the list alone would still share
        // the row.
        list[0].key = "changed";
        list.Add(new StepRecord());

        var loaded = store.LoadRecords<StepRecord>("rows");
        Assert.Equal("a", Assert.Single(loaded).key);
        // The same rule in the other direction: each load hands out new rows, so a caller may edit
        // them without changing the store until it saves them.
        loaded[0].key = "changed too";
        Assert.Equal("a", store.LoadRecords<StepRecord>("rows")[0].key);
    }

    /// <summary>
    /// Each pair is the type a key is saved as, then the type it is loaded as.
    /// </summary>
    public static TheoryData<string, string> WrongTypes => new()
    {
        { "bool", "float" },
        { "bool", "strings" },
        { "float", "bool" },
        { "float", "records" },
        { "strings", "records" },
        { "records", "strings" },
        { "records", "bool" },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void LoadingAKeyAsAnotherTypeIsATypeErrorAndChangesNothing(string savedAs, string loadedAs)
    {
        var store = Open();
        // The last arm takes every other name as records, so a misspelt type in the table would
        // quietly test records.
        Action<string> save = savedAs switch
        {
            "bool" => k => store.SaveBool(k, true),
            "float" => k => store.SaveFloat(k, 0.5f),
            "strings" => k => store.SaveStrings(k, ["x"]),
            _ => k => store.SaveRecords(k, new List<StepRecord> { new() }),
        };
        Action<string> load = loadedAs switch
        {
            "bool" => k => store.LoadBool(k),
            "float" => k => store.LoadFloat(k),
            "strings" => k => store.LoadStrings(k),
            _ => k => store.LoadRecords<StepRecord>(k),
        };
        save("k");

        Assert.Throws<SaveTypeException>(() => load("k"));
        // The refused load leaves the key in the file. A key that was never saved gives a
        // different exception, so callers can tell a wrong type from an absent value.
        Assert.True(Open().Has("k"));
        Assert.Throws<KeyNotFoundException>(() => load("missing"));
    }

    // Files a crash, a full disk or a hand edit can leave. The store must start empty, report it and keep the bytes.
    public static TheoryData<string> UnreadableFiles => new()
    {
        "",
        "{",
        "{\"gameStart\":{\"type\":\"bool\",\"value\":tr",
        "null",
        "[]",
        "{\"gameStart\":true}",
        "{\"gameStart\":{\"value\":true}}",
        "{\"gameStart\":{\"type\":\"bool\"}}",
        "{\"a\":{\"type\":\"bool\",\"value\":true},\"a\":{\"type\":\"bool\",\"value\":false}}",
        "\u0000\u0001\u0002 not json at all",
    };

    /// <summary>
    /// The cases include text that is valid JSON but not a save: a wrong root, an entry without its
    /// type or value, and the same key twice. One bad entry is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsMovedAsideWholeAndReportedAndTheGameStartsAfresh(string content)
    {
        File.WriteAllText(SavePath, content);
        var bytes = File.ReadAllBytes(SavePath);

        var store = Open();
        Assert.False(store.Has("gameStart"));
        Assert.False(store.Has("a"));
        // One file gives one report, made by the time the store is open and not at the first load.
        var report = Assert.Single(errors.Entries);
        Assert.Contains("moved to", report, StringComparison.Ordinal);

        // The end of the name varies, so the copy is found by pattern. The report must then hold
        // its full path, so that a player can find the file.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "save.json.unreadable-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(aside, report, StringComparison.Ordinal);

        store.SaveBool("gameStart", true);
        Assert.True(Open().LoadBool("gameStart"));
        // Saving afresh writes a new save.json and must leave the copy as it was.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void ATruncatedCopyOfARealSaveIsMovedAsideAndASecondBadFileDoesNotOverwriteTheFirst()
    {
        var store = Open();
        store.SaveStrings("log", ["一行目", "二行目"]);
        store.SaveRecords("gimmickData", new List<StepRecord> { new() { key = "viewbookstand", clearFlag = true } });
        var full = File.ReadAllBytes(SavePath);

        // Half the file, then all but its last three bytes. The two cuts differ in length, which
        // is how the copies are told apart below.
        File.WriteAllBytes(SavePath, full[..(full.Length / 2)]);
        Assert.False(Open().Has("log"));
        File.WriteAllBytes(SavePath, full[..(full.Length - 3)]);
        Assert.False(Open().Has("log"));

        // Both opens follow closely on each other, so the names of the copies must differ even
        // then, or the second would replace the first.
        var asides = Directory.GetFiles(dir.Path, "save.json.unreadable-*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, asides.Count);
        Assert.Contains(asides, a => a.Length == full.Length / 2);
        Assert.Contains(asides, a => a.Length == full.Length - 3);
    }

    /// <summary>
    /// Every entry here has a type and a value, so the file as a whole is accepted and each
    /// mismatch shows up only when its key is loaded. The last one sits a level deeper, in a field
    /// of a row.
    /// </summary>
    [Fact]
    public void AValueWhoseTagAndContentDisagreeIsATypeErrorNotACrash()
    {
        File.WriteAllText(SavePath, "{\"bgm\":{\"type\":\"float\",\"value\":\"loud\"},\"gameStart\":{\"type\":\"bool\",\"value\":3}," +
            "\"log\":{\"type\":\"strings\",\"value\":[1,2]},\"rows\":{\"type\":\"records\",\"value\":[{\"clearFlag\":\"yes\"}]}}");
        var store = Open();

        Assert.Throws<SaveTypeException>(() => store.LoadFloat("bgm"));
        Assert.Throws<SaveTypeException>(() => store.LoadBool("gameStart"));
        Assert.Throws<SaveTypeException>(() => store.LoadStrings("log"));
        Assert.Throws<SaveTypeException>(() => store.LoadRecords<StepRecord>("rows"));
    }

    // Each fault makes every write fail until it is mended. A full disk needs the store's own seam: the tests run
    // as root, where a read-only folder does not stop a write.
    public static TheoryData<string> WriteFaults => ["disk full", "a folder where the file should be", "a file where the folder should be"];

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void AFailedWriteKeepsTheValueInMemoryReportsOnceAndTheFirstWriteThatWorksSavesEverything(string fault)
    {
        var folder = dir.File("saves");
        var path = Path.Combine(folder, "save.json");
        var store = new SaveStore(path, errors);
        store.SaveFloat("bgm", 0.5f);
        var before = File.ReadAllBytes(path);
        // Choosing the arm already puts the fault in place, since Fail and Replace act at once.
        // What they return is the action that takes it away again.
        Action mend = fault switch
        {
            "disk full" => Fail(store),
            "a folder where the file should be" => Replace(path, () => Directory.CreateDirectory(path)),
            _ => Replace(folder, () => File.WriteAllText(folder, "not a folder")),
        };

        // Four changes fail in a row. Memory follows all of them, including the delete, but the
        // console gets a single entry and not one per attempt.
        store.SaveFloat("bgm", 0);
        store.SaveBool("gameStart", true);
        store.SaveStrings("log", ["一行目"]);
        store.Delete("bgm");

        Assert.True(store.WritesFailing);
        Assert.False(store.Has("bgm"));
        Assert.True(store.LoadBool("gameStart"));
        var failing = Assert.Single(errors.Entries);
        Assert.Contains("cannot be saved", failing, StringComparison.Ordinal);
        // Only this fault leaves the old file standing, as the other two remove it to put the
        // block in place. Here its bytes must be unchanged, with no half-written temporary file
        // beside it.
        if (fault == "disk full")
        {
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Equal(["save.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }

        mend();
        // An ordinary save is what tries the disk again; mending the fault alone writes nothing.
        // The second entry reports that saving works again.
        store.SaveFloat("se", 0);

        Assert.False(store.WritesFailing);
        Assert.Equal(2, errors.Entries.Count);
        Assert.Contains("again", errors.Entries[1], StringComparison.Ordinal);
        var reopened = new SaveStore(path, errors);
        // se was saved as 0 and bgm was deleted, so the file must tell a stored zero from an
        // absent key. gameStart and log come only from the saves that failed.
        Assert.Equal((false, true, "一行目", 0f), (reopened.Has("bgm"), reopened.LoadBool("gameStart"), Assert.Single(reopened.LoadStrings("log")), reopened.LoadFloat("se")));
        Assert.Equal(["save.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    // A disk that fills after the first bytes of every write; the returned action frees it.
    private static Action Fail(SaveStore store)
    {
        store.StreamFilter = s => new FullDisk(s);
        return () => store.StreamFilter = null;
    }

    // Puts something else at <paramref name="path"/>; the returned action removes it again.
    private static Action Replace(string path, Action block)
    {
        // Used only to remember whether a file or a folder stood here; the bytes are not put back.
        var saved = File.Exists(path) ? File.ReadAllBytes(path) : null;
        // The folder still holds save.json, so it has to go with its contents.
        if (File.Exists(path)) File.Delete(path);
        else Directory.Delete(path, recursive: true);
        block();
        return () =>
        {
            // Not recursive, which works because the blocking folder is empty; it would throw if
            // something had been written into it.
            if (Directory.Exists(path)) Directory.Delete(path);
            else File.Delete(path);
            // Brings back an empty folder. In both cases the old save.json stays gone, so the next
            // write has to supply everything from memory.
            if (saved is null) Directory.CreateDirectory(path);
        };
    }

    [Fact]
    public void OnAFullDiskARepairWritesNothingOverTheFileUntilACopyOfItIsKeptAside()
    {
        // Row "b" is missing: the table is repaired, and the file as it was must be kept first.
        Open().SaveRecords("rows", new List<StepRecord> { new() { key = "a", clearFlag = true } });
        var original = File.ReadAllBytes(SavePath);
        var store = Open();
        // The disk fills only after the store has read the file, so the repair happens in memory
        // and its write fails.
        var mend = Fail(store);

        var rows = store.LoadRecordsRepairing("rows", new List<StepRecord> { new() { key = "a" }, new() { key = "b" } }, nameof(StepRecord.key));

        // Row a keeps its saved flag, and the missing row b comes from the table with its default.
        Assert.Equal([true, false], rows.Select(r => r.clearFlag));
        Assert.True(store.WritesFailing);
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        Assert.Equal(["save.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        // The recovery is already listed, but with no path, as no copy could be made yet.
        Assert.Null(Assert.Single(store.Recoveries).KeptAt);

        mend();
        store.SaveBool("gameStart", true);

        Assert.False(store.WritesFailing);
        // The first write that succeeds must still bring the copy of the old file with it,
        // although this save was about another key.
        var copy = Assert.Single(Directory.GetFiles(dir.Path, "save.json.before-repair-*"));
        Assert.Equal(original, File.ReadAllBytes(copy));
        // There is still one recovery. The entry made earlier now carries the path, so a reader
        // has to look at it again after a later write.
        Assert.Equal(copy, Assert.Single(store.Recoveries).KeptAt);
        Assert.Equal(["a", "b"], Open().LoadRecords<StepRecord>("rows").Select(r => r.key));
    }

    /// <summary>
    /// Key a is stored three times. Its hint is "first", from the first copy; its spriteIndex is 2,
    /// because "one" is not a number and the second copy is the next readable one; its flag is true
    /// because the second copy has it set, although the first and third do not.
    /// </summary>
    [Fact]
    public void ARepeatedRowIsRepairedToOneTakingTheFirstReadableFieldAndAnyCopysFlag()
    {
        File.WriteAllText(SavePath, "{\"rows\":{\"type\":\"records\",\"value\":[" +
            "{\"key\":\"a\",\"hintDescription\":\"first\",\"clearFlag\":false,\"spriteIndex\":\"one\",\"Amount\":0,\"notes\":[]}," +
            "{\"key\":\"b\",\"hintDescription\":\"\",\"clearFlag\":false,\"spriteIndex\":0,\"Amount\":0,\"notes\":[]}," +
            "{\"key\":\"a\",\"hintDescription\":\"second\",\"clearFlag\":true,\"spriteIndex\":2,\"Amount\":0,\"notes\":[]}," +
            "{\"key\":\"a\",\"hintDescription\":\"third\",\"clearFlag\":false,\"spriteIndex\":3,\"Amount\":0,\"notes\":[]}]}}");
        var store = Open();

        var rows = store.LoadRecordsRepairing("rows", new List<StepRecord> { new() { key = "a" }, new() { key = "b" } }, nameof(StepRecord.key));

        Assert.Equal([("a", "first", true, 2), ("b", "", false, 0)], rows.Select(r => (r.key, r.hintDescription, r.clearFlag, r.spriteIndex)));
        // The detail names the key and the number of copies found, here 3. The file as it was is
        // kept aside before the merged rows replace it.
        Assert.Contains("'a' stored 3 times", Assert.Single(store.Recoveries).Detail, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(dir.Path, "save.json.before-repair-*"));
        Assert.Equal(2, Open().LoadRecords<StepRecord>("rows").Count);
    }

    [Fact]
    public void RowsOfOtherKeysAreNotLoadedButFollowTheTablesRowsInEverySaveUntilTheListIsDeleted()
    {
        // This row has a field the record lacks and a clearFlag that is not a bool, so it can only
        // survive if it is kept as raw JSON and not turned into a record.
        const string Foreign = "{\"key\":\"z\",\"extra\":[1,2],\"clearFlag\":\"later\"}";
        File.WriteAllText(SavePath, "{\"rows\":{\"type\":\"records\",\"value\":[" + Foreign + ",{\"key\":7}," +
            "{\"key\":\"a\",\"hintDescription\":\"\",\"clearFlag\":true,\"spriteIndex\":0,\"Amount\":0,\"notes\":[]}]}}");
        var store = Open();
        var table = new List<StepRecord> { new() { key = "a" } };

        var rows = store.LoadRecordsRepairing("rows", table, nameof(StepRecord.key));
        Assert.Equal([("a", true)], rows.Select(r => (r.key, r.clearFlag)));
        // Rows the table does not know are not damage, so they count as no recovery.
        Assert.Empty(store.Recoveries);
        // Passes only row a, yet the two unknown rows must reach the file again. The store has to
        // hold on to them between the load and the save.
        store.SaveRecords("rows", rows);

        using (var doc = JsonDocument.Parse(File.ReadAllText(SavePath)))
        {
            var stored = doc.RootElement.GetProperty("rows").GetProperty("value").EnumerateArray().Select(e => e.GetRawText()).ToList();
            Assert.Equal(3, stored.Count);
            // Skips the table's own row, which comes first although it was last in the old file.
            // The others follow in their old order, and are serialized anew so that indentation
            // does not matter.
            Assert.Equal([Foreign, "{\"key\":7}"], stored.Skip(1).Select(r => JsonSerializer.Serialize(JsonDocument.Parse(r).RootElement)));
        }
        // Deleting drops the unknown rows along with the list. Otherwise the next save under this
        // key would bring them back and three rows would load.
        store.Delete("rows");
        store.SaveRecords("rows", table);
        Assert.Single(Open().LoadRecords<StepRecord>("rows"));
    }

    [Fact]
    public void TheTemporaryFileIsNeverOpenedThroughALinkAndLeftoversAreRemovedAtStart()
    {
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "not the game's");
        var folder = Directory.CreateDirectory(dir.File("saves")).FullName;
        var path = Path.Combine(folder, "save.json");
        // The name every write used to go through, a leftover of a killed write, and one that looks like one.
        File.CreateSymbolicLink(path + ".tmp", victim);
        File.CreateSymbolicLink(path + ".0123456789abcdef.tmp", victim);
        File.WriteAllText(path + ".fedcba9876543210.tmp", "{\"half\":");

        using var held = SaveFolderLock.TryTake(path);
        var store = new SaveStore(path, errors, held);
        // Only the lock file is left, so both links and the half-written file are gone once the
        // store is constructed.
        Assert.Equal([path + SaveFolderLock.Extension], Directory.GetFileSystemEntries(folder));
        // Planted again after the cleanup, so that the save below meets a link at the plain
        // temporary name. Opening that name for writing would replace the victim's text.
        File.CreateSymbolicLink(path + ".tmp", victim);
        store.SaveBool("gameStart", true);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.True(new SaveStore(path, errors).LoadBool("gameStart"));
        Assert.Empty(errors.Entries);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsMovedAsideWhileAByteOrderMarkIsReadAsBefore()
    {
        var text = "{\"log\":{\"type\":\"strings\",\"value\":[\"起動しました\"]}}";
        // The byte order mark goes in front of valid UTF-8, so the file must load without a report
        // or a copy.
        File.WriteAllBytes(SavePath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
        Assert.Equal(["起動しました"], Open().LoadStrings("log"));
        Assert.Empty(errors.Entries);

        // The same text as Shift_JIS: a lenient read would show and write back broken characters.
        byte[] shiftJis = [.. Encoding.ASCII.GetBytes(text[..text.IndexOf('起', StringComparison.Ordinal)]), 0x8B, 0x4E, 0x93, 0xAE, 0x82, 0xB5, 0x82, 0xDC, 0x82, 0xB5, 0x82, 0xBD, .. Encoding.ASCII.GetBytes("\"]}}")];
        File.WriteAllBytes(SavePath, shiftJis);
        var store = Open();

        Assert.False(store.Has("log"));
        // The copy must equal the bytes as they were, since decoding and encoding them again could
        // lose the text for good.
        Assert.Equal(shiftJis, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir.Path, "save.json.unreadable-*"))));
        Assert.Equal(SaveRecoveryKind.MovedAside, Assert.Single(store.Recoveries).Kind);
    }

    /// <summary>
    /// Three of the four values are bad: a bool holding text, a strings entry asked for as a float,
    /// and a strings entry holding a number. The good one is 0, which must come back as 0 and not
    /// as null.
    /// </summary>
    [Fact]
    public void AStoredSingleValueOfAnotherTypeIsReportedOnceReadsAsNotSavedAndKeepsNoOtherBack()
    {
        File.WriteAllText(SavePath, "{\"gameStart\":{\"type\":\"bool\",\"value\":\"yes\"},\"se\":{\"type\":\"strings\",\"value\":[]}," +
            "\"bgm\":{\"type\":\"float\",\"value\":0},\"log\":{\"type\":\"strings\",\"value\":[1]}}");
        var store = Open();

        // Stands for code that reads the values each frame. After 100 rounds there must be three
        // reports, one for each bad key, and not 300.
        for (var frame = 0; frame < 100; frame++)
        {
            Assert.Equal((null, null, 0f, null), (store.LoadBoolOrNull("gameStart"), store.LoadFloatOrNull("se"), store.LoadFloatOrNull("bgm"), store.LoadStringsOrNull("log")));
        }
        Assert.Equal(3, errors.Entries.Count);
        // A key that was never saved also reads as null, but adds no report, as the unchanged
        // count below confirms.
        Assert.Null(store.LoadBoolOrNull("missing"));

        // A new save replaces the bad value, so the key reads normally from then on.
        store.SaveBool("gameStart", true);
        Assert.True(store.LoadBoolOrNull("gameStart"));
        Assert.Equal(3, errors.Entries.Count);
        Assert.Empty(store.Recoveries);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANumberJsonCannotHoldIsRefusedBeforeAnythingChanges(float value)
    {
        var store = Open();
        store.SaveFloat("bgm", 0.5f);

        // Assert.Throws wants the exact type and accepts no subclass, so the two calls are bound
        // to two different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SaveFloat("bgm", value));
        Assert.Throws<ArgumentException>(() => store.SaveRecords("rows", new List<StepRecord> { new() { Amount = value } }));
        // Read by a new store, so the refused number has reached neither the file nor, as the next
        // check shows for the rows, the memory of the first store.
        Assert.Equal(0.5f, Open().LoadFloat("bgm"));
        Assert.False(store.Has("rows"));
        Assert.Equal(["save.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TheFolderIsCreatedOnTheFirstWrite()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        var nested = Path.Combine(dir.Path, "a", "b", "save.json");
        var store = new SaveStore(nested, errors);
        // Constructing the store alone must not create the file.
        Assert.False(File.Exists(nested));

        store.SaveBool("gameStart", true);
        Assert.True(new SaveStore(nested, errors).LoadBool("gameStart"));
    }
}
