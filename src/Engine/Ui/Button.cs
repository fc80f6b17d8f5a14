namespace HouseEscape.Engine;

/// <summary>A UI button: a tap on its object (or a child without a button of its own) runs its click bindings while it is pressable.</summary>
public sealed class Button : Component
{
    /// <summary>Whether taps reach the click bindings (the pressable state).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The click bindings, run in order.</summary>
    public List<Action> OnClick { get; } = [];

    /// <summary>Runs every click binding; each failure goes to the error console.</summary>
    public void Click()
    {
        foreach (var action in OnClick.ToArray()) Runtime.Guard(action);
    }
}
