using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A dial: each tap steps to its next picture, wrapping to the first, and shows it on the object's image.</summary>
public class SequenceButton : BaseButton
{
    /// <summary>The sound of turning a dial or pressing a puzzle button.</summary>
    public const string SwitchSound = "gimmickswitch";

    /// <summary>The pictures the dial steps through; the scene shows the first one at load.</summary>
    public Sprite[] spriteList = [];

    private int nowIndex;

    /// <summary>The index in <see cref="spriteList"/> of the picture shown.</summary>
    public int GetIndex() => nowIndex;

    /// <inheritdoc/>
    protected override void Start() => seName = SwitchSound;

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        nowIndex++;
        if (nowIndex >= spriteList.Length) nowIndex = 0;
        // A dial without pictures still counts its taps as index 0; there is nothing to show.
        if (spriteList.Length == 0) return;
        var image = gameObject.GetComponent<Image>();
        if (image != null) image.Sprite = spriteList[nowIndex];
    }
}
