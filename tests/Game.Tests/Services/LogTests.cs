/*
 * Checks how LogManager formats, limits and saves its lines. The constructor loads a scene holding
 * only that manager and replaces its clock with a fixed time, so whole lines can be compared. The
 * tests write through the level methods and read the result through Stored, which looks at the
 * "log" entry of the save store. The failure tests break the save path or the clock and expect the
 * logging call to return normally and the problem to appear in harness.Errors.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Month, day, hour, minute and second are single digits, so a stamp without zero padding would
    /// fail.
    /// </summary>
    private static readonly DateTime At = new(2027, 3, 4, 5, 6, 7);

    private readonly Harness harness = new();
    private readonly LogManager log;

    public LogTests()
    {
        // The log alone: the rest of the frame writes lines of its own.
        LogManager? manager = null;
        harness.Load("log", scene =>
        {
            var b = new SceneBuilder(scene);
            manager = b.Add<LogManager>(b.WorldObject("LogManager", System.Numerics.Vector3.Zero));
        });
        log = manager!;
        // Set before the first frame and before any test writes, so no line gets the real time.
        log.Clock = () => At;
        harness.Frames(1);
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// A missing entry reads as an empty list. Tests that care whether the entry exists ask
    /// Save.Has instead.
    /// </summary>
    private List<string> Stored() => harness.Runtime.Save.Has("log") ? harness.Runtime.Save.LoadStrings("log") : [];

    /// <summary>
    /// Level names are padded to seven characters, the length of "Warning", so the columns after
    /// them line up.
    /// </summary>
    [Theory]
    [InlineData("Debug", "[Debug  ]")]
    [InlineData("Info", "[Info   ]")]
    [InlineData("Warning", "[Warning]")]
    [InlineData("Error", "[Error  ]")]
    [InlineData("Fatal", "[Fatal  ]")]
    public void ALineIsStampLevelCallerAndMessage(string level, string tag)
    {
        // Debug and Info lines are dropped while their switch is off, so both are turned on to let
        // every case write.
        log.debugOn = true;
        log.infoOn = true;
        switch (level)
        {
            case "Debug": log.Debug("x = 1"); break;
            case "Info": log.Info("x = 1"); break;
            case "Warning": log.Warning("x = 1"); break;
            case "Error": log.Error("x = 1"); break;
            default: log.Fatal("x = 1"); break;
        }

        Assert.Equal([$"2027/03/04 05:06:07 {tag} [LogTests.ALineIsStampLevelCallerAndMessage] x = 1"], Stored());
    }

    [Fact]
    public void TheCallerIsTheClassAndMethodThatCalledTheLevelOperation()
    {
        log.Clock = () => new DateTime(2027, 12, 31, 23, 59, 58);
        var banner = new BannerProbe();
        banner.RequestBanner();
        banner.OnLoaded();
        // A null message is written as an empty one; the line then ends with the space after the
        // caller.
        log.Error(null);

        Assert.Equal(
        [
            "2027/12/31 23:59:58 [Info   ] [BannerProbe.RequestBanner] banner requested",
            "2027/12/31 23:59:58 [Warning] [BannerProbe.OnLoaded] loaded late",
            "2027/12/31 23:59:58 [Error  ] [LogTests.TheCallerIsTheClassAndMethodThatCalledTheLevelOperation] ",
        ], Stored());
    }

    [Fact]
    public void TheStampIgnoresTheRegionalCalendarAndSeparators()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a Hijri calendar by default, in which the year 2027 date falls in
            // 1448. A stamp formatted with the current culture would show that year.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            log.Warning("w");
        }
        finally
        {
            // Restored even when the write throws, because the culture belongs to the thread and
            // would affect whatever runs on it next.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        Assert.StartsWith("2027/03/04 05:06:07 [Warning]", Stored()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void DebugAndInfoAreWrittenOnlyWhileTheirSwitchIsOn()
    {
        log.debugOn = false;
        log.infoOn = false;
        log.Debug("d");
        log.Info("i");
        // A suppressed line does not even create the entry.
        Assert.False(harness.Runtime.Save.Has("log"));

        log.debugOn = true;
        log.Debug("d");
        log.infoOn = true;
        log.Info("i");
        Assert.Equal(2, Stored().Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(300)]
    public void FromNothingStoredTheLogGrowsToTheLimitOrToOneLine(int maxLogLine)
    {
        log.maxLogLine = maxLogLine;
        for (var i = 1; i <= 5; i++)
        {
            log.Warning($"line {i}");
            // A limit below 1 acts as 1, so the newest line is always kept. Limit 0 gives counts
            // 1, 1, 1, 1, 1, limit 3 gives 1, 2, 3, 3, 3, and limit 300 gives 1 to 5.
            Assert.Equal(Math.Clamp(i, 1, Math.Max(maxLogLine, 1)), Stored().Count);
            Assert.EndsWith($"line {i}", Stored()[^1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AtTheLimitEachWriteDropsTheOldestLine()
    {
        log.maxLogLine = 3;
        for (var i = 1; i <= 5; i++) log.Warning($"line {i}");

        // The last six characters are exactly "line N" as long as N has one digit.
        Assert.Equal(["line 3", "line 4", "line 5"], Stored().Select(l => l[^6..]));
    }

    /// <summary>
    /// A write at or over the limit drops one line and adds one, so five stored lines stay five
    /// under a limit of 3. Lowering the limit does not shorten an existing log.
    /// </summary>
    [Fact]
    public void AStoredLogLongerThanTheLimitKeepsItsLength()
    {
        harness.Runtime.Save.SaveStrings("log", ["a", "b", "c", "d", "e"]);
        log.maxLogLine = 3;
        log.Warning("f");

        var stored = Stored();
        Assert.Equal(5, stored.Count);
        Assert.Equal("b", stored[0]);
        Assert.EndsWith("f", stored[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void GetLogEndsEveryLineWithALineFeedAndIsEmptyWithNothingStored()
    {
        Assert.Equal("", log.GetLog());

        log.Warning("one");
        // A line feed inside a message does not split the entry: two entries are stored, though
        // GetLog shows three lines of text.
        log.Error("two\nthree");
        Assert.Equal(2, Stored().Count);
        Assert.Equal(
            "2027/03/04 05:06:07 [Warning] [LogTests.GetLogEndsEveryLineWithALineFeedAndIsEmptyWithNothingStored] one\n"
            + "2027/03/04 05:06:07 [Error  ] [LogTests.GetLogEndsEveryLineWithALineFeedAndIsEmptyWithNothingStored] two\nthree\n",
            log.GetLog());
    }

    [Fact]
    public void ALineWrittenWhileSavingFailsIsKeptAndSavedWithTheNextLine()
    {
        log.Warning("before");
        // A folder where the save file goes makes every write fail until it is gone.
        var path = harness.Runtime.Save.FilePath;
        File.Delete(path);
        Directory.CreateDirectory(path);
        log.Warning("while failing");
        Directory.Delete(path);
        log.Warning("after");

        Assert.Equal(["before", "while failing", "after"], Stored().Select(l => l.Split("] ")[^1]));
        Assert.Equal(2, harness.Errors.Count);
        // A fresh store reads the file from disk, which shows that the line kept in memory during
        // the failure was really saved by the next write.
        var reread = new SaveStore(path, new ErrorConsole(false));
        Assert.Equal(Stored(), reread.LoadStrings("log"));
    }

    [Fact]
    public void AFailingClockLosesTheLineAndReportsIt()
    {
        log.Warning("kept");
        log.Clock = () => throw new InvalidOperationException("clock unavailable");
        // The clock's exception is caught inside the logging call. Without a stamp no line is
        // stored, and the caller goes on.
        log.Warning("lost");

        Assert.Single(Stored());
        Assert.Equal(["clock unavailable"], harness.Errors);
    }
}
