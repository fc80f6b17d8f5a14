using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The on/off switch of the music (<see cref="isBGM"/>) or of the effects. The state lives in the sound manager;
/// the control shows it with one of two pictures, set on its first frame and after each of its own taps.
/// </summary>
public class SoundOnOffScript : Component
{
    private SoundManager? smi;
    private readonly string seName = "switch";

    /// <summary>The picture while the channel is on.</summary>
    public Sprite? onSprite;

    /// <summary>The picture while the channel is off.</summary>
    public Sprite? offSprite;

    /// <summary>True for the music switch, false for the effect switch.</summary>
    public bool isBGM;

    /// <inheritdoc/>
    protected override void Start()
    {
        smi = SoundManager.GetInstance()!;
        var on = isBGM ? smi.isBgmOn() : smi.isSeOn();
        SetSprite(on ? onSprite : offSprite);
    }

    /// <summary>Switches the channel over, reading its state again now, and shows the new state.</summary>
    public void OnClick()
    {
        if (isBGM)
        {
            if (smi!.isBgmOn())
            {
                BGMOff();
                SetSprite(offSprite);
            }
            else
            {
                BGMOn();
                SetSprite(onSprite);
            }
        }
        else if (smi!.isSeOn())
        {
            SEOff();
            SetSprite(offSprite);
        }
        else
        {
            SEOn();
            SetSprite(onSprite);
        }
    }

    private void BGMOff()
    {
        smi!.PlaySEOneShot(seName);
        smi.BgmVolumeOFF();
    }

    private void BGMOn()
    {
        smi!.PlaySEOneShot(seName);
        smi.BgmVolumeON();
    }

    // The click starts while the effects are still at 0 and is heard as they come back on.
    private void SEOn()
    {
        smi!.PlaySEOneShot(seName);
        smi.SeVolumeON();
    }

    // No click: the effects are going off.
    private void SEOff() => smi!.SeVolumeOFF();

    private void SetSprite(Sprite? sprite) => gameObject.GetComponent<Image>()!.Sprite = sprite;
}
