namespace HouseEscape.Engine;

/// <summary>
/// How a wait counts game time: one started in frame N counts the frame times of frames N+1 onwards and is over
/// in the first frame whose sum reaches its length.
/// </summary>
internal class GameTimeWait(float seconds, long startFrame)
{
    private float elapsed;

    /// <summary>Counts this frame's time (not in the frame the wait started); true once the wait is over.</summary>
    public bool Tick(long frame, float delta)
    {
        if (startFrame >= frame) return false;
        elapsed += delta;
        return elapsed >= seconds;
    }
}
