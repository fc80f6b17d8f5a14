namespace HouseEscape.Engine;

/// <summary>The design screen: 1080 x 1920 world units, portrait; the camera's half height is 960 at that shape.</summary>
public static class DesignScreen
{
    /// <summary>Design width in world units.</summary>
    public const float Width = 1080;

    /// <summary>Design height in world units.</summary>
    public const float Height = 1920;
}
