using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Fits its camera to the screen: a screen proportionally taller than the design sees more height, never less width.</summary>
public class AdjustAspectScript : Component
{
    /// <summary>Design screen height (only the ratio is used).</summary>
    public int baseHeight;

    /// <summary>Design screen width (only the ratio is used).</summary>
    public int baseWidth;

    /// <inheritdoc/>
    protected override void Awake()
    {
        var camera = gameObject.GetComponent<Camera>();
        if (camera is null) return;
        var size = camera.OrthographicSize;
        var s = (float)Runtime.Screen.Height / (float)Runtime.Screen.Width;
        var b = (float)baseHeight / (float)baseWidth;
        camera.OrthographicSize = s > b ? size * s / b : size;
    }
}
