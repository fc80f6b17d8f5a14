using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>What a host of the frame feeds in at its start: the window's size and the taps made since the last frame.</summary>
public interface IFrameInput
{
    /// <summary>The window size in pixels now; views are placed in it.</summary>
    Vector2 WindowSize { get; }

    /// <summary>Queues on <paramref name="taps"/> the taps made since the last frame, in view units of <paramref name="viewport"/>.</summary>
    void ReadTaps(Viewport viewport, TapRouter taps);
}
