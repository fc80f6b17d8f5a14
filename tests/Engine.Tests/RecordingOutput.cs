namespace HouseEscape.Engine.Tests;

/// <summary>A host's output that writes "sound" and "draw" into a shared log and keeps the names it was given to draw.</summary>
internal sealed class RecordingOutput(List<string> log) : IFrameOutput
{
    public List<string> Drawn { get; } = [];

    public void PlaySound(AudioSystem audio) => log.Add("sound");

    public void Draw(DrawList scene, AdService ads, ReviewService review)
    {
        log.Add("draw");
        Drawn.Clear();
        foreach (var item in scene.Items) Drawn.Add(item.GameObject.Name);
    }
}
