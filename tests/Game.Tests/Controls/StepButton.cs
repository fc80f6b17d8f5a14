namespace HouseEscape.Game.Tests;

/// <summary>A control that records its tap steps with the number of sounds started before each.</summary>
public sealed class StepButton : BaseButton
{
    /// <summary>The sound set on its first frame.</summary>
    public string Sound { get; set; } = "";

    /// <summary>"pre N" and "click N" per tap, N being the sounds started so far.</summary>
    public List<string> Steps { get; } = [];

    /// <inheritdoc/>
    protected override void Start() => seName = Sound;

    /// <inheritdoc/>
    protected override void PreOnClick() => Steps.Add("pre " + Runtime.Audio.History.Count);

    /// <inheritdoc/>
    protected override void ClickEvent() => Steps.Add("click " + Runtime.Audio.History.Count);
}
