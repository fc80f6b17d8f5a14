/*
 * Starts the game on damaged save files and checks what survives. PlayersSave writes a sound save
 * through the real store and returns it as JSON; a case edits that JSON, the test writes it to the
 * temporary folder, and only then is the harness started on it. After the load the tests compare
 * tables, settings, error count, player notices and any copy set aside, then play on and reopen
 * the file with a fresh SaveStore to see what reached the disk. Two further tests cover how long
 * the notices stay up, including while no write succeeds.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// Save files a player's machine or a hand edit can leave, each loaded at start through the real store and managers:
/// what is kept, what is reported, what the player is told, and that the game plays on.
/// </summary>
public sealed class BadSaveFileTests : IDisposable
{
    /// <summary>
    /// The first two steps in table order. The same array marks the steps cleared in PlayersSave
    /// and serves as the expected result where a fault costs no step.
    /// </summary>
    private static readonly string[] Progress = ["viewbookstand", "shoesbox"];

    private readonly TempFolder dir = new();
    /// <summary>
    /// Created by each test only after the save file is in place, because the game reads it at
    /// start; it stays null if a test fails before that.
    /// </summary>
    private Harness? harness;

    public void Dispose()
    {
        // The harness goes first, while the folder holding its save file still exists.
        harness?.Dispose();
        dir.Dispose();
    }

    private string SavePath => dir.File("save.json");

    /// <summary>What a player has after a few minutes: two steps cleared, a hint unlocked, one item held and one used, music off.</summary>
    private JsonObject PlayersSave()
    {
        var store = new SaveStore(SavePath, new ErrorConsole(false));
        var gimmicks = GimmickTable.Build();
        foreach (var row in gimmicks.Where(r => Progress.Contains(r.key))) row.Clear();
        gimmicks.Single(r => r.key == "mydeskdraw02").DisplayHint();
        var items = ItemTable.Build();
        items.Single(i => i.key == "tumami").IHave();
        items.Single(i => i.key == "silverkey").IHave();
        // Had but no longer held, so silverkey must not appear in any case's Held list; tumami is
        // the one item that can.
        items.Single(i => i.key == "silverkey").IRemove();
        store.SaveBool("gameStart", true);
        store.SaveFloat("bgm", 0);
        store.SaveFloat("se", 0.5f);
        store.SaveStrings("log", ["2027/01/01 10:00:00 [Info   ] [AdMobManager.Start] 起動"]);
        store.SaveRecords("gimmickData", gimmicks);
        store.SaveRecords("itemData", items);
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        // The file served only to get the store's own format. Removing it leaves the path free for
        // the edited version.
        File.Delete(SavePath);
        return file;
    }

    /// <summary>
    /// Returns the live node, so an edit through it changes the file object itself. Single throws
    /// when the key is absent or repeated, so a case cannot silently edit nothing.
    /// </summary>
    private static JsonObject Row(JsonObject file, string table, string key) =>
        file[table]!["value"]!.AsArray().Single(r => (string?)r!["key"] == key)!.AsObject();

    /// <summary>
    /// Replaces the whole entry, type and value together, which lets a case store a well-formed
    /// entry of the wrong type as well as a value that does not match its type.
    /// </summary>
    private static void Set(JsonObject file, string key, string type, JsonNode value) => file[key] = new JsonObject { ["type"] = type, ["value"] = value };

    /// <summary>A fault, and what the game keeps of the player's save with it.</summary>
    public sealed record BadFile(Action<JsonObject> Edit, string[] Cleared, string[] Held, string? Told, string? KeptAside, bool Started = true, bool MusicOn = false, bool ShiftJis = false, int Reported = 1);

    /// <summary>
    /// Faults inside the two tables raise the notice and set a copy aside, while a bad single
    /// setting or log is only reported and falls back. Only the damaged value is lost: text in
    /// shoesbox's clearFlag leaves viewbookstand cleared and tumami held. RemoveAt(36) takes the
    /// last of 37 steps, goal, which was uncleared, so both cleared steps remain. A duplicate with
    /// clearFlag false does not undo the cleared copy, and an unknown item is neither reported nor
    /// told.
    /// </summary>
    private static readonly Dictionary<string, BadFile> Cases = new()
    {
        ["a step's flag is text"] = new(f => Row(f, "gimmickData", "shoesbox")["clearFlag"] = "yes", ["viewbookstand"], ["tumami"], SaveNotice.PartlyRead, "before-repair"),
        ["an item's flag is a number"] = new(f => Row(f, "itemData", "tumami")["have"] = 1, Progress, [], SaveNotice.PartlyRead, "before-repair"),
        ["a step lacks a field"] = new(f => Row(f, "gimmickData", "viewbookstand").Remove("hintDisplayFlag"), Progress, ["tumami"], SaveNotice.PartlyRead, "before-repair"),
        ["a step of the game is missing"] = new(f => f["gimmickData"]!["value"]!.AsArray().RemoveAt(36), Progress, ["tumami"], SaveNotice.PartlyRead, "before-repair"),
        ["an item the game does not know"] = new(f => f["itemData"]!["value"]!.AsArray().Insert(0, new JsonObject { ["key"] = "stone", ["have"] = true }), Progress, ["tumami"], null, null, Reported: 0),
        ["a step stored twice, cleared in one copy"] = new(f => f["gimmickData"]!["value"]!.AsArray().Add(new JsonObject { ["key"] = "viewbookstand", ["clearFlag"] = false }), Progress, ["tumami"], SaveNotice.PartlyRead, "before-repair"),
        ["the step table is a flag"] = new(f => Set(f, "gimmickData", "bool", true), [], ["tumami"], SaveNotice.PartlyRead, "before-repair"),
        ["the item table is a list of text"] = new(f => Set(f, "itemData", "strings", new JsonArray("tumami")), Progress, [], SaveNotice.PartlyRead, "before-repair"),
        ["the start flag is text"] = new(f => Set(f, "gameStart", "bool", "yes"), Progress, ["tumami"], null, null, Started: false),
        ["the effect switch is text"] = new(f => Set(f, "se", "float", "loud"), Progress, ["tumami"], null, null),
        ["the log is numbers"] = new(f => Set(f, "log", "strings", new JsonArray(1, 2)), Progress, ["tumami"], null, null),
        ["the file is Shift_JIS"] = new(_ => { }, [], [], SaveNotice.NotRead, "unreadable", Started: false, MusicOn: true, ShiftJis: true),
    };

    /// <summary>
    /// Passes only the case names; the test looks up the record, with its edit delegate, by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ABadSaveKeepsWhatCanBeReadSaysSoOnceAndTheGamePlaysOn(string name)
    {
        var c = Cases[name];
        var file = PlayersSave();
        c.Edit(file);
        // Japanese unescaped, as the game writes it.
        var text = file.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) });
        // .NET does not offer shift_jis until the code pages provider is registered, so
        // GetEncoding would throw without this line.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // Kept in a variable because the copy set aside is later compared with exactly these
        // bytes.
        var bytes = c.ShiftJis ? Encoding.GetEncoding("shift_jis").GetBytes(text) : Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(SavePath, bytes);

        harness = new Harness(saveDir: dir.Path);
        var frame = FrameScene.Load(harness);
        harness.Frames(2);

        // Whatever the fault, both tables must end up with the game's own keys in the game's own
        // order: missing rows are put back, repeated ones merged and unknown ones left out of
        // play.
        Assert.Equal(GimmickTable.Rows.Select(r => r.Key), frame.Gimmicks.Table.Select(r => r.key));
        Assert.Equal(ItemTable.Rows.Select(r => r.Key), frame.Items.Table.Select(i => i.key));
        Assert.Equal(c.Cleared, frame.Gimmicks.Table.Where(r => r.clearFlag).Select(r => r.key));
        Assert.Equal(c.Held, frame.Items.GetHaveItemList().Keys);
        Assert.Equal(c.Started, frame.Game.IsStart());
        // Effects are expected on in each case, including the one where the stored value is the
        // text "loud". Music is off as saved, except where the whole file is unreadable and it
        // comes back on.
        Assert.Equal((c.MusicOn, true), (frame.Sound.isBgmOn(), frame.Sound.isSeOn()));
        Assert.Equal(c.Reported, harness.Errors.Count);

        Assert.Equal(c.Told is not null, frame.Notices.recoveredNotice!.ActiveSelf);
        if (c.Told is not null) Assert.Equal(c.Told, frame.Notices.recoveredText!.Value);
        // The pattern matches either kind of copy, before-repair or unreadable, so an unexpected
        // kind is found too and fails the check below.
        var asides = Directory.GetFiles(dir.Path, "save.json.*-*");
        if (c.KeptAside is null)
        {
            Assert.Empty(asides);
        }
        else
        {
            Assert.Contains($".{c.KeptAside}-", Assert.Single(asides), StringComparison.Ordinal);
            // The copy must hold the file as it was before the load, byte for byte, not a
            // re-encoded or repaired version.
            Assert.Equal(bytes, File.ReadAllBytes(asides[0]));
        }

        // Play goes on, and what is saved now loads as stored on the next start.
        frame.Gimmicks.ClearGimmick("viewbookstand");
        frame.Items.PickUpItem("childkoi");
        frame.Log.Warning("played on");
        harness.Frames(30);
        // The count must not have grown: the saves made during play raise no new error.
        Assert.Equal(c.Reported, harness.Errors.Count);
        var next = new SaveStore(SavePath, new ErrorConsole(false));
        Assert.Contains("childkoi", next.LoadRecordsRepairing("itemData", ItemTable.Build(), "key").Where(i => i.have).Select(i => i.key));
        Assert.True(next.LoadRecordsRepairing("gimmickData", GimmickTable.Build(), "key")[0].clearFlag);
        Assert.Contains(next.LoadStrings("log"), l => l.EndsWith("played on", StringComparison.Ordinal));
        // No recoveries on the second load means that the repaired tables were written back whole,
        // so the player is not warned again at the next start.
        Assert.Empty(next.Recoveries);
    }

    [Fact]
    public void AStepANewerGameStoredIsKeptUntouchedAfterTheGamesOwnThroughARepairAndLaterSaves()
    {
        var file = PlayersSave();
        var newer = new JsonObject { ["key"] = "viewattic", ["hintDescription"] = "屋根裏を見よう。", ["se"] = false, ["clearFlag"] = false, ["hintDisplayFlag"] = false, ["clearTime"] = 12.5 };
        // Stored before a step of the game, and uncleared: in play it would stop the order rule there.
        file["gimmickData"]!["value"]!.AsArray().Insert(1, newer.DeepClone());
        // A real fault beside the unknown row, so that the table goes through a repair and not
        // just a plain load.
        Row(file, "gimmickData", "mydeskdraw02")["clearFlag"] = "yes";
        File.WriteAllText(SavePath, file.ToJsonString());
        harness = new Harness(saveDir: dir.Path);
        var frame = FrameScene.Load(harness);
        harness.Frames(2);

        Assert.Equal(GimmickTable.Rows.Select(r => r.Key), frame.Gimmicks.Table.Select(r => r.key));
        // Passes because viewbookstand and shoesbox are cleared. The uncleared viewattic row
        // stored between them must not count as an earlier step.
        Assert.True(frame.Gimmicks.PrepareGimmick("mydeskdraw02"));
        frame.Gimmicks.ClearGimmick("mydeskdraw02");
        harness.Frames(2);

        var stored = JsonNode.Parse(File.ReadAllText(SavePath))!["gimmickData"]!["value"]!.AsArray();
        Assert.Equal([.. GimmickTable.Rows.Select(r => r.Key), "viewattic"], stored.Select(r => (string?)r!["key"]));
        // Compares the whole row, including clearTime, so a field dropped or rewritten by the
        // repair or by the later save would fail here.
        Assert.True(JsonNode.DeepEquals(newer, stored[^1]));
        var next = new SaveStore(SavePath, new ErrorConsole(false));
        // The unknown row stays in the file but is not handed to the game, so the loaded count
        // equals the game's own.
        Assert.Equal(GimmickTable.Rows.Count, next.LoadRecordsRepairing("gimmickData", GimmickTable.Build(), "key").Count);
        Assert.Empty(next.Recoveries);
    }

    [Fact]
    public void TheNoticeOfARepairGoesAfterAWhileAndIsNotToldAgainAfterAReload()
    {
        var file = PlayersSave();
        Row(file, "gimmickData", "shoesbox")["clearFlag"] = "yes";
        File.WriteAllText(SavePath, file.ToJsonString());
        harness = new Harness(saveDir: dir.Path);
        var notice = FrameScene.Load(harness).Notices.recoveredNotice!;
        harness.Frames(1);
        Assert.True(notice.ActiveSelf);

        // Stops one second short of the limit to show that the notice is still up; the next wait
        // passes the limit by one step.
        harness.Seconds(SaveNotice.RecoveredSeconds - 1);
        Assert.True(notice.ActiveSelf);
        harness.Seconds(1 + harness.Step);
        Assert.False(notice.ActiveSelf);

        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(3);
        // Looked up afresh because the reload built a new scene; the notice held above belongs to
        // the old one.
        Assert.False(harness.Scene.Find("SaveNotices/recovered")!.ActiveSelf);
    }

    [Fact]
    public void WhileNothingCanBeSavedTheNoticeIsUpAndItGoesWithTheFirstWriteThatWorks()
    {
        // A folder where the save file goes: every write fails, as root too.
        Directory.CreateDirectory(SavePath);
        harness = new Harness(saveDir: dir.Path);
        var frame = FrameScene.Load(harness);
        var notice = frame.Notices.failingNotice!;
        harness.Frames(1);
        Assert.True(notice.ActiveSelf);

        frame.Gimmicks.ClearGimmick("viewbookstand");
        frame.Items.PickUpItem("tumami");
        harness.Frames(10);
        Assert.True(notice.ActiveSelf);
        // The clear took effect in memory although it could not be stored.
        Assert.True(frame.Gimmicks.IsClear("viewbookstand"));

        Directory.Delete(SavePath);
        // Switching the music off is what triggers the next write, now that the path is free.
        frame.Sound.BgmVolumeOFF();
        harness.Frames(1);

        Assert.False(notice.ActiveSelf);
        Assert.Equal(2, harness.Errors.Count);
        // A separate store reads from disk. One successful write has to carry the step and the
        // item saved during the failing stretch as well as the music setting.
        var saved = new SaveStore(SavePath, new ErrorConsole(false));
        Assert.True(saved.LoadRecords<GimmickData>("gimmickData")[0].clearFlag);
        Assert.True(saved.LoadRecords<ItemData>("itemData")[0].have);
        Assert.Equal(0f, saved.LoadFloat("bgm"));
    }
}
