namespace HouseEscape.Engine;

/// <summary>An orthographic camera centred on its object's position.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = DesignScreen.Height / 2;
}
