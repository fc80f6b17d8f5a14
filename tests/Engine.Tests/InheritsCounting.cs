namespace HouseEscape.Engine.Tests;

/// <summary>Declares no step of its own: it must still get its base's every-frame step.</summary>
internal sealed class InheritsCounting : CountingBase;
