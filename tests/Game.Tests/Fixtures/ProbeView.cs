namespace HouseEscape.Game.Tests;

/// <summary>A bare view: counts its start-list calls and otherwise does what every view does.</summary>
public sealed class ProbeView : BaseObject
{
    /// <summary>How often <see cref="MyStart"/> ran.</summary>
    public int MyStartCalls { get; private set; }

    /// <summary>Runs inside <see cref="MyStart"/> (a test may make it fail).</summary>
    public Action? OnMyStart { get; set; }

    /// <inheritdoc/>
    public override void MyStart()
    {
        MyStartCalls++;
        OnMyStart?.Invoke();
    }

    /// <inheritdoc/>
    protected override void PreAwake() => DisplayUiSetting ??= new UiOperation();

    /// <inheritdoc/>
    protected override void PostAwake() { }

    /// <inheritdoc/>
    protected override void PreEnable() { }

    /// <inheritdoc/>
    protected override void PostEnable() { }

    /// <inheritdoc/>
    protected override void PreStart() { }

    /// <inheritdoc/>
    protected override void PostStart() { }
}
