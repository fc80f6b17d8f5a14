namespace HouseEscape.Engine.Tests;

/// <summary>Inherits the private and public methods of <see cref="Callee"/> and overrides one.</summary>
internal sealed class DerivedCallee : Callee
{
    public override void Which() => Calls.Add("derived");
}
