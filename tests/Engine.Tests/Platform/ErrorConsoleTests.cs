/*
 * Checks that ErrorConsole stays within its capacity, by overfilling a small one and then clearing
 * it.
 */
namespace HouseEscape.Engine.Tests;

public sealed class ErrorConsoleTests
{
    [Fact]
    public void TheConsoleKeepsTheMostRecentLinesAndCountsTheOnesItLetGo()
    {
        var console = new ErrorConsole(echoToStderr: false, capacity: 3);
        for (var i = 1; i <= 5; i++) console.Report($"line {i}");
        console.Report(new InvalidOperationException("boom"));

        Assert.Equal(["line 4", "line 5", "InvalidOperationException: boom"], console.Entries);
        Assert.Equal(3, console.Dropped);

        console.Clear();
        Assert.Empty(console.Entries);
        Assert.Equal(0, console.Dropped);
    }
}
