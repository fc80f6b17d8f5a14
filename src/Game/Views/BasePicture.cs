using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A picture: navigation to another picture and back, and the back action while it is the one shown last.</summary>
public class BasePicture : BaseObject
{
    private GameObject? prevPanel;

    /// <summary>The picture shown before this one, or null.</summary>
    public GameObject? PrevPanel => prevPanel;

    /// <inheritdoc/>
    protected override void PreAwake() { }

    /// <inheritdoc/>
    protected override void PostAwake()
    {
        DisplayUiSetting ??= new UiOperation { displayItems = true, displayHintMenu = true };
    }

    /// <inheritdoc/>
    protected override void PreEnable() { }

    /// <inheritdoc/>
    protected override void PostEnable()
    {
        if (Exists(UiManager.GetInstance())) UiManager.GetInstance()!.BackHander = OnBack;
    }

    /// <inheritdoc/>
    protected override void PreStart() { }

    /// <inheritdoc/>
    protected override void PostStart() { }

    /// <summary>Hides this picture, shows <paramref name="nextPanel"/> and makes this one its previous picture.</summary>
    public void Next(GameObject? nextPanel)
    {
        if (nextPanel is null) return;
        gameObject.SetActive(false);
        nextPanel.SetActive(true);
        nextPanel.GetComponent<BasePicture>()?.SetPrevPanel(gameObject);
    }

    /// <summary>Shows the previous picture again and hides this one; nothing when there is none.</summary>
    public void OnBack()
    {
        if (prevPanel is null) return;
        prevPanel.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>Sets the previous picture.</summary>
    public void SetPrevPanel(GameObject obj) => prevPanel = obj;
}
