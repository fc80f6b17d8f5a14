using System.Text.RegularExpressions;
using HouseEscape.Benchmarks;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// The real house held still in each state a player can stop in, and its ending card's credits rolling, its frames
/// drawn through the window's drawing path against recorded drawing calls: once the first frames have laid the texts
/// out and loaded the pictures, a frame allocates nothing, counted to the byte on the thread that runs it.
/// </summary>
public sealed partial class SteadyFrameTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The count runs in a process of its own in which every method stays in its first, unoptimised tier: no
    /// precompiled framework code and no recompiling while the count runs. Code in that tier allocates what optimised
    /// code avoids (a value boxed to format it, say); left to the runtime's own timing, the recompiling comes sooner
    /// or later and such an allocation shows for a while after start, or not at all.
    /// </summary>
    private static readonly Dictionary<string, string> FirstTierOnly = new()
    {
        ["DOTNET_ReadyToRun"] = "0",
        ["DOTNET_TC_CallCountingDelayMs"] = "86400000",
    };

    [Fact]
    public void A_steady_frame_allocates_nothing_in_any_state_a_player_holds_still_in()
    {
        var (code, output, error) = Run.Program("dotnet", FirstTierOnly, Limit,
            Path.Combine(AppContext.BaseDirectory, "HouseEscape.Benchmarks.dll"), SteadyFrames.Option);

        var counted = CountLine().Matches(output).ToDictionary(m => m.Groups["state"].Value, m => long.Parse(m.Groups["bytes"].Value));
        string[] rolling = ["RollingEndingCard", "RollingEndingCardUnderReviewCard"];
        Assert.True(Enum.GetNames<HouseState>().Concat(rolling).All(counted.ContainsKey), $"Not every state was counted:\n{output}\n{error}");
        Assert.True(counted.Values.All(bytes => bytes == 0), $"Steady frames allocated:\n{output}");
        Assert.Equal(0, code);
    }

    [GeneratedRegex(@"^(?<state>\w+): (?<bytes>\d+) B in \d+ of \d+ frames$", RegexOptions.Multiline)]
    private static partial Regex CountLine();
}
