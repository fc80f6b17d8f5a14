using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A stage container: hidden at creation unless marked to start shown; placed at the display position on its first frame.</summary>
public class BaseStage : Component
{
    /// <summary>The stage is shown from the start.</summary>
    public bool initialActive;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!initialActive) gameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start() => gameObject.Position = GameManager.GetInstance()!.GetDisplayPosition();
}
