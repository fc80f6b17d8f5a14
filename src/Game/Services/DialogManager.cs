using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The dialog container: moves its object to the world origin on its first frame.</summary>
public class DialogManager : Component
{
    /// <inheritdoc/>
    protected override void Start() => gameObject.Position = Vector3.Zero;
}
