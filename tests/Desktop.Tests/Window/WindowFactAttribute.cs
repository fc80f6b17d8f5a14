namespace HouseEscape.Desktop.Tests;

/// <summary>A test that needs a virtual display: skipped, saying why, when Xvfb, xdotool or ImageMagick is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var missing = Tools.Missing();
        if (missing.Length > 0) Skip = $"Window test needs {missing} on PATH (apt-get install xvfb xdotool imagemagick).";
    }
}
