namespace HouseEscape.Game.Tests;

/// <summary>A room picture that records its hooks as they run.</summary>
public sealed class RecordingPicture : BasePicture
{
    /// <summary>The hooks run so far, with whether the object was shown at the time.</summary>
    public List<string> Steps { get; } = [];

    private void Record(string hook) => Steps.Add(hook + (gameObject.ActiveSelf ? "" : " (hidden)"));

    /// <inheritdoc/>
    protected override void PreAwake()
    {
        Record(nameof(PreAwake));
        base.PreAwake();
    }

    /// <inheritdoc/>
    protected override void PostAwake()
    {
        Record(nameof(PostAwake));
        base.PostAwake();
    }

    /// <inheritdoc/>
    protected override void PreEnable()
    {
        Record(nameof(PreEnable));
        base.PreEnable();
    }

    /// <inheritdoc/>
    protected override void PostEnable()
    {
        Record(nameof(PostEnable));
        base.PostEnable();
    }

    /// <inheritdoc/>
    protected override void PreStart()
    {
        Record(nameof(PreStart));
        base.PreStart();
    }

    /// <inheritdoc/>
    protected override void PostStart()
    {
        Record(nameof(PostStart));
        base.PostStart();
    }
}
