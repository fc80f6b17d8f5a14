using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Shown with the ending card: switches the music on, starts "ending" and, after a pause, rolls the card.</summary>
public class EndCardScript : Component
{
    /// <summary>The card that rolls.</summary>
    public GameObject? EndCard;

    /// <summary>The local vertical position at which the roll ends.</summary>
    public float toPosY;

    /// <summary>Seconds the roll takes.</summary>
    public float between;

    /// <summary>Seconds from the first frame to the start of the roll.</summary>
    public float startMergin;

    /// <inheritdoc/>
    protected override void Start()
    {
        // The ending is always heard, whatever the player chose before.
        SoundManager.GetInstance()!.BgmVolumeON();
        SoundManager.GetInstance()!.PlayBGM("ending");
        Invoke(nameof(StartEnding), startMergin);
    }

    private void StartEnding() => Runtime.Tweens.MoveLocalY(EndCard!, toPosY, between).SetEase(Ease.Linear);
}
