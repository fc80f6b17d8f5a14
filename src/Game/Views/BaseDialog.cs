namespace HouseEscape.Game;

/// <summary>A dialog over the current picture: records the heads-up setting in force when shown and applies it again when closed.</summary>
public class BaseDialog : BaseObject
{
    /// <summary>The setting recorded when the dialog was last enabled.</summary>
    protected UiOperation? prevUiOperation;

    /// <summary>Runs <see cref="PreOpen"/>, then shows the dialog.</summary>
    public void Open()
    {
        PreOpen();
        gameObject.SetActive(true);
    }

    /// <summary>Runs <see cref="PreClose"/>, hides the dialog and applies the recorded setting, if any.</summary>
    public void Close()
    {
        PreClose();
        gameObject.SetActive(false);
        if (prevUiOperation != null && Exists(UiManager.GetInstance())) UiManager.GetInstance()!.DisplayUI(prevUiOperation);
    }

    /// <summary>Runs first in <see cref="Open"/>.</summary>
    protected virtual void PreOpen() { }

    /// <summary>Runs first in <see cref="Close"/>.</summary>
    protected virtual void PreClose() { }

    /// <inheritdoc/>
    protected override void PreAwake() { }

    /// <inheritdoc/>
    protected override void PostAwake() => DisplayUiSetting ??= new UiOperation();

    /// <inheritdoc/>
    protected override void PreEnable()
    {
        if (Exists(UiManager.GetInstance())) prevUiOperation = UiManager.GetInstance()!.GetNowUI();
    }

    /// <inheritdoc/>
    protected override void PostEnable() { }

    /// <inheritdoc/>
    protected override void PreStart() { }

    /// <inheritdoc/>
    protected override void PostStart() { }
}
