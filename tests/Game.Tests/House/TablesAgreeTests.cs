/*
 * Starts the house on save files whose step and item tables disagree, and checks what it makes of
 * them. Each named case is turned into a real save through the game's own tables and SaveStore,
 * its JSON is edited if the case asks for it, and a harness is then opened on the same folder. The
 * test compares the cleared steps, the sounds, the notice on screen, the errors and the files left
 * in the folder with what the case expects. The save must be complete on disk before the harness
 * is made, since that is what the game starts from.
 */
using System.Text.Json.Nodes;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// At start the house brings its step table into agreement with its item table, from its own pick-up and use
/// controls: what a save cut between the two tables' writes, or a repair, leaves stuck is cleared without a sound.
/// </summary>
public sealed class TablesAgreeTests : IDisposable
{
    private readonly TempFolder dir = new();
    private Harness? harness;

    /// <summary>
    /// The harness goes first because its saves lie in the folder. It is null if a test fails
    /// before starting the game.
    /// </summary>
    public void Dispose()
    {
        harness?.Dispose();
        dir.Dispose();
    }

    private string SavePath => dir.File("save.json");

    /// <summary>A state of play, its stored text edited, the steps cleared once the game has started on it and whether the player is told.</summary>
    public sealed record SavedState(string[] Cleared, string[] Held, string[] Used, Action<JsonObject>? Edit, string[] ClearedAtStart, bool Told);

    // Rows up to mydeskdraw02 cleared: the knob lies in the open drawer until it is picked up.
    private static readonly string[] UpToTheKnob = ["viewbookstand", "shoesbox", "mydeskdraw02"];

    /// <summary>
    /// In the case where the step table is a number, no cleared row can be read, so only the items
    /// speak: the used tumami gives gettvstandKnob and useitemKnob, and the held childkoi gives
    /// getchildkoi. The three steps of UpToTheKnob involve no item here and stay uncleared.
    /// </summary>
    private static readonly Dictionary<string, SavedState> Cases = new()
    {
        ["picked up, its step not saved"] = new(UpToTheKnob, ["tumami"], [], null, [.. UpToTheKnob, "gettvstandKnob"], true),
        ["used, its step not saved"] = new([.. UpToTheKnob, "gettvstandKnob", "viewsumpoo"], [], ["tumami"], null,
            [.. UpToTheKnob, "gettvstandKnob", "viewsumpoo", "useitemKnob"], true),
        ["picked up, its step's flag is text"] = new([.. UpToTheKnob, "gettvstandKnob"], ["tumami"], [],
            f => Step(f, "gettvstandKnob")["clearFlag"] = "yes", [.. UpToTheKnob, "gettvstandKnob"], true),
        ["the step table is a number while items are held and used"] = new(UpToTheKnob, ["childkoi"], ["tumami"],
            f => f["gimmickData"]!["value"] = 5, ["gettvstandKnob", "useitemKnob", "getchildkoi"], true),
        ["a step cleared whose item was never picked up"] = new([.. UpToTheKnob, "gettvstandKnob"], [], [], null, [.. UpToTheKnob, "gettvstandKnob"], false),
        ["the tables agree"] = new([.. UpToTheKnob, "gettvstandKnob"], ["tumami"], [], null, [.. UpToTheKnob, "gettvstandKnob"], false),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Single throws if the row is missing or doubled, so an edit cannot quietly miss its target.
    /// </summary>
    private static JsonObject Step(JsonObject file, string key) =>
        file["gimmickData"]!["value"]!.AsArray().Single(r => (string?)r!["key"] == key)!.AsObject();

    [Theory]
    [MemberData(nameof(Names))]
    public void AtStartEveryStepItsItemWasPickedUpOrUsedForIsClearedWithoutASound(string name)
    {
        var c = Cases[name];
        var gimmicks = GimmickTable.Build();
        foreach (var row in gimmicks.Where(r => c.Cleared.Contains(r.key))) row.Clear();
        var items = ItemTable.Build();
        // A used item is one that was had and then removed, so used items are first picked up here
        // along with the held ones.
        foreach (var item in items.Where(i => c.Held.Contains(i.key) || c.Used.Contains(i.key))) item.IHave();
        foreach (var item in items.Where(i => c.Used.Contains(i.key))) item.IRemove();
        var store = new SaveStore(SavePath, new ErrorConsole(false));
        store.SaveBool("gameStart", true);
        store.SaveRecords("gimmickData", gimmicks);
        store.SaveRecords("itemData", items);
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        c.Edit?.Invoke(file);
        File.WriteAllText(SavePath, file.ToJsonString());
        // Read after the edit, so these are the exact bytes the game finds at start.
        var original = File.ReadAllBytes(SavePath);

        harness = new Harness(saveDir: dir.Path);
        harness.Load(HouseScene.Name, HouseScene.Build);
        harness.Frames(2);

        var cleared = harness.Scene.FindAll<GimmickManager>().Single().Table.Where(r => r.clearFlag).Select(r => r.key);
        // Filtering the table's rows puts the expected keys in table order, whatever order the
        // case lists them in.
        Assert.Equal(GimmickTable.Rows.Select(r => r.Key).Where(c.ClearedAtStart.Contains), cleared);
        Assert.DoesNotContain(harness.SoundsPlayed, s => s.EndsWith("gimmickcorrect", StringComparison.Ordinal));
        Assert.False(harness.Scene.Find("InputBlocker")!.ActiveSelf);
        Assert.Equal(c.Told, harness.Scene.Find("SaveNotices/recovered")!.ActiveSelf);
        var asides = Directory.GetFiles(dir.Path, "save.json.*-*");
        if (c.Told)
        {
            // Exactly one copy is set aside, and it must match the save byte for byte as it was
            // before the repair.
            Assert.Equal(original, File.ReadAllBytes(Assert.Single(asides)));
            Assert.Contains(harness.Errors, e => e.Contains("did not agree", StringComparison.Ordinal));
            // A fresh store reads the file again, which shows that the repair reached the disk and
            // not just the running game.
            Assert.Equal(cleared, new SaveStore(SavePath, new ErrorConsole(false)).LoadRecords<GimmickData>("gimmickData").Where(r => r.clearFlag).Select(r => r.key));
        }
        else
        {
            Assert.Empty(asides);
            Assert.Empty(harness.Errors);
        }
    }
}
