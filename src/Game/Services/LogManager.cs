using System.Globalization;
using System.Runtime.CompilerServices;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The rolling diagnostic log, saved under "log". Each line is
/// "yyyy/MM/dd HH:mm:ss [Level  ] [Class.Method] message", naming the class and method that called the level operation.
/// </summary>
public class LogManager : Component
{
    private static LogManager? instance;

    /// <summary>Lines at which the saved list stops growing.</summary>
    public int maxLogLine = 300;

    private readonly string saveKey = "log";

    /// <summary>Debug lines are written only while set.</summary>
    public bool debugOn;

    /// <summary>Info lines are written only while set.</summary>
    public bool infoOn = true;

    /// <summary>The local clock used for line stamps (replaceable for tests).</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static LogManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Writes a Debug line while <see cref="debugOn"/> is set.</summary>
    public void Debug(string? message, [CallerMemberName] string method = "", [CallerFilePath] string file = "")
    {
        if (debugOn) Logging("Debug", message, Caller(file, method));
    }

    /// <summary>Writes an Info line while <see cref="infoOn"/> is set.</summary>
    public void Info(string? message, [CallerMemberName] string method = "", [CallerFilePath] string file = "")
    {
        if (infoOn) Logging("Info", message, Caller(file, method));
    }

    /// <summary>Writes a Warning line.</summary>
    public void Warning(string? message, [CallerMemberName] string method = "", [CallerFilePath] string file = "") =>
        Logging("Warning", message, Caller(file, method));

    /// <summary>Writes an Error line.</summary>
    public void Error(string? message, [CallerMemberName] string method = "", [CallerFilePath] string file = "") =>
        Logging("Error", message, Caller(file, method));

    /// <summary>Writes a Fatal line.</summary>
    public void Fatal(string? message, [CallerMemberName] string method = "", [CallerFilePath] string file = "") =>
        Logging("Fatal", message, Caller(file, method));

    /// <summary>The whole saved log, every line followed by "\n"; empty text when nothing is saved or what is saved is no list of text.</summary>
    public string GetLog()
    {
        var lines = Runtime.Save.LoadStringsOrNull(saveKey);
        if (lines is null) return "";
        var text = new System.Text.StringBuilder();
        foreach (var line in lines) text.Append(line).Append('\n');
        return text.ToString();
    }

    // One type per file, named after it: the caller's file name is its class.
    private static string Caller(string file, string method) => Path.GetFileNameWithoutExtension(file) + "." + method;

    private void Logging(string loglevel, string? message, string caller)
    {
        try
        {
            var line = Clock().ToString("yyyy'/'MM'/'dd HH':'mm':'ss", CultureInfo.InvariantCulture)
                + " [" + loglevel.PadRight(7) + "] [" + caller + "] " + message;
            var lines = Runtime.Save.LoadStringsOrNull(saveKey) ?? [];
            if (lines.Count > 0 && lines.Count >= maxLogLine) lines.RemoveAt(0);
            lines.Add(line);
            Runtime.Save.SaveStrings(saveKey, lines);
        }
        catch (Exception e)
        {
            Runtime.Errors.Report(e.Message);
        }
    }
}
