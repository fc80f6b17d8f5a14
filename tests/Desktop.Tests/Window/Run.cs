using System.Diagnostics;

namespace HouseEscape.Desktop.Tests;

/// <summary>Runs a helper program (xdotool, import) against a display and returns its output.</summary>
internal static class Run
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>Runs the program and fails the test when it fails.</summary>
    public static string Tool(string display, string program, params string[] args)
    {
        var (code, output, error) = TryTool(display, program, args);
        if (code != 0) Assert.Fail($"{program} {string.Join(' ', args)} failed ({code}): {error}");
        return output;
    }

    /// <summary>Runs the program and returns its exit code and output.</summary>
    public static (int Code, string Output, string Error) TryTool(string display, string program, params string[] args) =>
        Program(program, new Dictionary<string, string> { ["DISPLAY"] = display }, Timeout, args);

    /// <summary>
    /// Runs the program with <paramref name="environment"/> added to this process's and returns its exit code and
    /// output; fails the test when it does not finish within <paramref name="limit"/>.
    /// </summary>
    public static (int Code, string Output, string Error) Program(string program, IReadOnlyDictionary<string, string> environment,
        TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var p = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill();
            Assert.Fail($"{program} {string.Join(' ', args)} did not finish.");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }
}
