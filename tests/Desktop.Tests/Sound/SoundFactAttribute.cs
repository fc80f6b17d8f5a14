namespace HouseEscape.Desktop.Tests;

/// <summary>A test that listens to the game: skipped, saying why, when the window tools or PulseAudio's are missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        var missing = string.Join(", ", new[] { Tools.Missing(), Tools.Find("pulseaudio") is null ? "pulseaudio" : "", Tools.Find("parec") is null ? "parec" : "" }
            .Where(m => m.Length > 0));
        if (missing.Length > 0) Skip = $"Sound test needs {missing} on PATH (apt-get install xvfb xdotool imagemagick pulseaudio pulseaudio-utils).";
    }
}
