using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>Looks at a manager's slot in its own creation step, before the managers of its scene are created.</summary>
public sealed class SlotProbe : Component
{
    /// <summary>Reads the slot.</summary>
    public Func<Component?> Slot { get; set; } = () => null;

    /// <summary>What the slot held during this probe's creation step.</summary>
    public Component? Seen { get; private set; }

    /// <summary>Whether that manager existed then.</summary>
    public bool SeenExists { get; private set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Seen = Slot();
        SeenExists = Exists(Seen);
    }
}
