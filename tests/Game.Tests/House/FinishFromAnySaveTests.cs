using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using Xunit.Abstractions;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The walkthrough player goes on from every save that a kill or a repair can leave along the route, through the real
/// store and the real house, and must reach the ending card: killed after any write of a step, one table an action
/// ahead of the other, any one field of any row unreadable, a whole table unreadable, and starting over with data
/// deleted cut after any of its writes.
/// </summary>
public sealed class FinishFromAnySaveTests(ITestOutputHelper output)
{
    private const string Steps = "gimmickData";
    private const string Items = "itemData";
    // Thousands of games write here: a folder in memory where there is one, so that flushes to disk cost nothing.
    private static readonly string Root = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "house-escape-tests");

    /// <summary>The save before one step of the route, every file written while it was played, and the save after it.</summary>
    private sealed record RouteStep(string Row, byte[] Before, List<byte[]> Writes, byte[] After);

    private sealed record SavedCase(int Step, string What, byte[] File);

    [Fact]
    public void FromEverySaveAKillOrARepairCanLeaveOnTheRouteThePlayerReachesTheEnding()
    {
        var clock = Stopwatch.StartNew();
        var route = Record();
        var cases = new List<SavedCase>();
        for (var k = 0; k < route.Count; k++) cases.AddRange(Cases(k, route[k]));

        // States that load to the same tables start the same game: each is played once. The states furthest along
        // go first, so the ones before them end as soon as they reach a state already finished.
        var recorded = clock.Elapsed.TotalSeconds;
        var starts = Distinct(cases);
        output.WriteLine($"recorded {recorded:F1} s, grouped {clock.Elapsed.TotalSeconds:F1} s");
        var finished = new HashSet<string>(StringComparer.Ordinal);
        var failures = new List<string>();
        var unfinished = new List<SavedCase>();
        foreach (var group in starts.OrderByDescending(g => g.First().Step))
        {
            var fault = Finish(group.First().File, finished);
            if (fault is null) continue;
            unfinished.AddRange(group);
            failures.Add($"{route[group.First().Step].Row}: {string.Join(", ", group.Select(c => c.What).Take(3))}{(group.Count > 3 ? $" and {group.Count - 3} more" : "")}: {fault}");
        }
        foreach (var kind in cases.GroupBy(c => Kind(c.What)))
        {
            output.WriteLine($"{kind.Key}: {kind.Count()} saves, {unfinished.Count(c => Kind(c.What) == kind.Key)} not finished");
        }
        output.WriteLine($"{cases.Count} saves, {starts.Count} distinct starts, {failures.Count} not finished, {clock.Elapsed.TotalSeconds:F1} s");
        Assert.True(failures.Count == 0, $"{failures.Count} of {starts.Count} starts not finished:\n" + string.Join("\n", failures.Take(60)));
    }

    /// <summary>Plays the route from a new game, keeping the save around each step and every file written during it.</summary>
    private static List<RouteStep> Record()
    {
        using var harness = new Harness();
        var player = Resume.Open(harness);
        player.Resuming = false;
        Resume.StartFromTitle(player);
        var writes = new CapturedWrites();
        harness.Runtime.Save.StreamFilter = writes.Wrap;
        var steps = new List<RouteStep>();
        foreach (var (row, play) in HouseRoute.Steps)
        {
            var before = File.ReadAllBytes(harness.Runtime.Save.FilePath);
            writes.Files.Clear();
            play(player);
            steps.Add(new RouteStep(row, before, [.. writes.Files], File.ReadAllBytes(harness.Runtime.Save.FilePath)));
        }
        return steps;
    }

    private static IEnumerable<SavedCase> Cases(int k, RouteStep step)
    {
        yield return new(k, "as saved", step.Before);
        for (var w = 0; w < step.Writes.Count; w++) yield return new(k, $"killed after write {w + 1} of {step.Writes.Count}", step.Writes[w]);
        yield return new(k, "items an action ahead of steps", Mix(step.Before, (Items, step.After)));
        yield return new(k, "steps an action ahead of items", Mix(step.Before, (Steps, step.After)));
        var before = Parse(step.Before);
        foreach (var table in new[] { Steps, Items })
        {
            var rows = before[table]!["value"]!.AsArray();
            for (var r = 0; r < rows.Count; r++)
            {
                foreach (var (field, value) in rows[r]!.AsObject())
                {
                    var file = Parse(step.Before);
                    file[table]!["value"]![r]![field] = Unreadable(value);
                    yield return new(k, $"{table} '{rows[r]!["key"]}'.{field} unreadable", Bytes(file));
                }
            }
            var whole = Parse(step.Before);
            whole[table]!["value"] = 5;
            yield return new(k, $"{table} unreadable", Bytes(whole));
        }
        var cut = StartOverWrites(step.Before);
        for (var w = 0; w < cut.Count; w++) yield return new(k, $"starting over killed after write {w + 1} of {cut.Count}", cut[w]);
    }

    private static string Kind(string what) => what.Contains(" unreadable", StringComparison.Ordinal) && what.Contains('.', StringComparison.Ordinal) ? "a field unreadable"
        : what.Contains("write", StringComparison.Ordinal) ? what[..what.IndexOf(" after", StringComparison.Ordinal)]
        : what;

    private static JsonNode Unreadable(JsonNode? value) => value?.GetValueKind() switch
    {
        System.Text.Json.JsonValueKind.String => 5,
        System.Text.Json.JsonValueKind.Number => "five",
        _ => "yes",
    };

    /// <summary>What starting over with data deleted from <paramref name="save"/> writes, file by file.</summary>
    private static List<byte[]> StartOverWrites(byte[] save)
    {
        var dir = WithSave(save);
        try
        {
            using var harness = new Harness(saveDir: dir);
            var player = Resume.Open(harness);
            Resume.StartFromTitle(player);
            var writes = new CapturedWrites();
            harness.Runtime.Save.StreamFilter = writes.Wrap;
            player.OpenMenu();
            writes.Files.Clear();
            player.TapDialog("MenuDialog", "title_reset");
            player.Wait(2);
            return writes.Files;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The cases grouped by what the store makes of their tables at start, before the game sees them.</summary>
    private static List<List<SavedCase>> Distinct(List<SavedCase> cases)
    {
        var keys = new string[cases.Count];
        Parallel.For(0, cases.Count, i => keys[i] = Loaded(cases[i].File));
        return [.. cases.Select((c, i) => (c, key: keys[i])).GroupBy(x => x.key, StringComparer.Ordinal).Select(g => g.Select(x => x.c).ToList())];
    }

    /// <summary>The tables and start flag the store gives the game for <paramref name="save"/>, nothing written.</summary>
    private static string Loaded(byte[] save)
    {
        var dir = WithSave(save);
        try
        {
            var store = new SaveStore(Path.Combine(dir, "save.json"), new ErrorConsole(false)) { StreamFilter = _ => throw new IOException("not written") };
            var steps = store.Has(Steps) ? store.LoadRecordsRepairing(Steps, GimmickTable.Build(), "key") : GimmickTable.Build();
            var items = store.Has(Items) ? store.LoadRecordsRepairing(Items, ItemTable.Build(), "key") : ItemTable.Build();
            return $"{store.LoadBoolOrNull("gameStart")} {Signature(steps, items)}";
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Starts the game on <paramref name="save"/> and plays on until the ending, or until the save holds tables that a
    /// game started on them was seen to finish from, when a return to the title and a continue start it so. Null when
    /// the ending is reached, otherwise what went wrong.
    /// </summary>
    private static string? Finish(byte[] save, HashSet<string> finished)
    {
        var dir = WithSave(save);
        try
        {
            using var harness = new Harness(saveDir: dir);
            var player = Resume.Open(harness);
            Resume.StartFromTitle(player);
            var start = Signature(player);
            if (finished.Contains(start)) return null;
            string? fault = null;
            var ended = Resume.PlayOn(player, () => finished.Contains(Signature(player)));
            if (!ended)
            {
                var now = Signature(player);
                player.OpenMenu();
                player.TapDialog("MenuDialog", "title_keep");
                player.Wait(2);
                Resume.StartFromTitle(player);
                if (Signature(player) != now) fault = "a continue does not start from the tables saved";
            }
            if (fault is null) finished.Add(start);
            return fault;
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException or KeyNotFoundException)
        {
            return e.Message.ReplaceLineEndings(" ");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Signature(Player player) => Signature(player.Gimmicks.Table, player.Items.Table);

    private static string Signature(IEnumerable<GimmickData> steps, IEnumerable<ItemData> items)
    {
        var text = new StringBuilder();
        foreach (var r in steps) text.Append(r.key).Append(r.clearFlag ? '+' : '-').Append(r.hintDisplayFlag ? '+' : '-');
        foreach (var i in items) text.Append(i.key).Append(i.have ? '+' : '-').Append(i.had ? '+' : '-');
        return text.ToString();
    }

    private static string WithSave(byte[] save)
    {
        var dir = Path.Combine(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "save.json"), save);
        return dir;
    }

    private static JsonObject Parse(byte[] file) => JsonNode.Parse(file)!.AsObject();

    private static byte[] Bytes(JsonObject file) => Encoding.UTF8.GetBytes(file.ToJsonString());

    /// <summary><paramref name="save"/> with one key's entry taken from another save.</summary>
    private static byte[] Mix(byte[] save, (string Key, byte[] From) other)
    {
        var file = Parse(save);
        file[other.Key] = Parse(other.From)[other.Key]?.DeepClone();
        return Bytes(file);
    }
}
