namespace HouseEscape.Game;

/// <summary>
/// Returns to the title by loading the scene again after a 1 s black fade; with <see cref="dataDelete"/> set it
/// first deletes the start flag and all progress. The volumes and the log are kept.
/// </summary>
public class ReturnToTitleButton : BaseButton
{
    /// <summary>Seconds of the black fade before the reload.</summary>
    public const float BlackOutSeconds = 1f;

    /// <summary>Delete all progress before returning.</summary>
    public bool dataDelete;

    /// <inheritdoc/>
    protected override void Start() => seName = "menuclick";

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        if (dataDelete)
        {
            GameManager.GetInstance()!.Reset();
            GimmickManager.GetInstance()!.InitialStart();
            ItemManager.GetInstance()!.InitialStart();
        }
        FadePanelManager.GetInstance()!.BlackOut(BlackOutSeconds, ReloadScene);
    }

    private void ReloadScene() => Runtime.LoadScene(Runtime.Scene.Name);
}
