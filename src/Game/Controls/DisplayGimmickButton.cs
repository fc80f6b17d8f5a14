namespace HouseEscape.Game;

/// <summary>An inert, silent control that shows itself on enable only while its gimmick's state matches <see cref="toActive"/>.</summary>
public class DisplayGimmickButton : BaseButton
{
    /// <summary>The gimmick whose state decides.</summary>
    public string gimmickKey = "";

    /// <summary>Shown once the gimmick is cleared (true) or while it is not (false).</summary>
    public bool toActive;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var gimmicks = GimmickManager.GetInstance();
        if (!Exists(gimmicks)) return;
        gameObject.SetActive(gimmicks.IsClear(gimmickKey) == toActive);
    }

    /// <inheritdoc/>
    protected override void ClickEvent() { }
}
