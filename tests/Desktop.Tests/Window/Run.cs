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
    public static (int Code, string Output, string Error) TryTool(string display, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill();
            Assert.Fail($"{program} {string.Join(' ', args)} did not finish.");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }
}
