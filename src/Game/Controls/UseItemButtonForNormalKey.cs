namespace HouseEscape.Game;

/// <summary>A lock opened with a key: every tap sounds the lock and holds input a second; then the use, if the key fits.</summary>
public class UseItemButtonForNormalKey : UseItemButton
{
    /// <summary>Seconds between the tap and the use.</summary>
    public const float UseDelay = 1.0f;

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        SoundManager.GetInstance()!.PlaySEOneShot("itemkeylockopen");
        UncontrolManager.GetInstance()!.AsyncUncontrol(UseDelay, UseAfterLock);
    }

    // The fit is tested only now; the blocker keeps the selection from changing meanwhile.
    private void UseAfterLock() => base.ClickEvent();
}
