namespace HouseEscape.Engine;

/// <summary>What a host of the frame takes out once the scripts have run: the frame's sound, then its picture.</summary>
public interface IFrameOutput
{
    /// <summary>Plays the sound events the frame made (drain <paramref name="audio"/>'s pending events).</summary>
    void PlaySound(AudioSystem audio);

    /// <summary>Draws the frame: the scene as <paramref name="scene"/> holds it, then the adverts and the review card over it.</summary>
    void Draw(DrawList scene, AdService ads, ReviewService review);
}
