using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Goes from the picture it lies on to another one, with its own sound that can switch once a gimmick is cleared.</summary>
public class ChangePictureButton : BaseButton
{
    /// <summary>The sound of a picture change without one of its own.</summary>
    public const string DefaultSound = "pagemove";

    /// <summary>The picture to go to.</summary>
    public GameObject? nextPicture;

    /// <summary>The tap sound; empty means "pagemove".</summary>
    public string SE = "";

    /// <summary>The gimmick whose clearing switches the tap sound; may be empty.</summary>
    public string gimmickKeyForChangeSE = "";

    /// <summary>The tap sound once that gimmick is cleared; may be empty.</summary>
    public string clearSE = "";

    /// <inheritdoc/>
    protected override void Start()
    {
        if (string.IsNullOrEmpty(SE)) SE = DefaultSound;
        seName = SE;
    }

    /// <inheritdoc/>
    protected override void PreOnClick()
    {
        if (!string.IsNullOrEmpty(gimmickKeyForChangeSE) && !string.IsNullOrEmpty(clearSE)
            && GimmickManager.GetInstance()!.IsClear(gimmickKeyForChangeSE))
        {
            seName = clearSE;
        }
    }

    /// <inheritdoc/>
    protected override void ClickEvent() => gameObject.Parent?.GetComponent<BasePicture>()?.Next(nextPicture);
}
