using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A tap control: every tap runs <see cref="PreOnClick"/>, plays the control's sound, then <see cref="ClickEvent"/>.</summary>
public abstract class BaseButton : Component
{
    /// <summary>The effect a tap plays; empty for a silent tap.</summary>
    protected string seName = "";

    /// <summary>The control's own action.</summary>
    protected abstract void ClickEvent();

    /// <summary>Runs before the sound; nothing unless overridden.</summary>
    protected virtual void PreOnClick() { }

    /// <summary>The tap entry, bound to the UI button's click.</summary>
    public void OnClick()
    {
        PreOnClick();
        if (!string.IsNullOrEmpty(seName)) SoundManager.GetInstance()!.PlaySEOneShot(seName);
        ClickEvent();
    }

    /// <summary>Sets the tap sound.</summary>
    public void SetSEName(string value) => seName = value;
}
