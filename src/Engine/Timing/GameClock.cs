namespace HouseEscape.Engine;

/// <summary>Game time: seconds since the program started, taken at the start of each frame; never reset by a scene load.</summary>
public sealed class GameClock
{
    // The running total is kept in double precision: a float total adding 1/60 s a frame drifts within a day and
    // stops growing altogether (a frame falls below half its last digit) within a week.
    private double total;

    /// <summary>Seconds of game time at the start of the current frame, rounded to single precision.</summary>
    public float Time => (float)total;

    /// <summary>Seconds of game time at the start of the current frame, in full: measure gaps with this, as a float loses whole frames after days of play.</summary>
    public double TimeAsDouble => total;

    /// <summary>Seconds between the start of the previous frame and this one.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Number of frames run so far; the frame being run has this number.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float delta)
    {
        if (delta < 0 || float.IsNaN(delta)) delta = 0;
        DeltaTime = delta;
        total += delta;
        FrameCount++;
    }
}
