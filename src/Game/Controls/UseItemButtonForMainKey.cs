namespace HouseEscape.Game;

/// <summary>A lock opened with a main key: the use happens at once, then after a second the unlock sound and a message.</summary>
public class UseItemButtonForMainKey : UseItemButton
{
    /// <summary>Seconds between the use and the message.</summary>
    public const float OpenKeyDelay = 1.0f;

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        base.ClickEvent();
        // The selection outlives the use, so this is true exactly when the tap above used the item.
        if (IsUseable()) OpenKey();
    }

    private void OpenKey() => UncontrolManager.GetInstance()!.AsyncUncontrol(OpenKeyDelay, ShowKeyOpened);

    private void ShowKeyOpened()
    {
        SoundManager.GetInstance()!.PlaySEOneShot("itemkeylockopen");
        UiManager.GetInstance()!.DisplayMessage("openkey");
    }
}
