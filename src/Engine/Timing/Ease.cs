namespace HouseEscape.Engine;

/// <summary>Easing curves of tweens.</summary>
public enum Ease
{
    /// <summary>Quadratic ease-out: fast start, slow end. The default.</summary>
    OutQuad,

    /// <summary>Constant speed.</summary>
    Linear,
}
