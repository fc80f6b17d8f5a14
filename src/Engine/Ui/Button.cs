namespace HouseEscape.Engine;

/// <summary>
/// A UI button: a tap on its object (or a child without a button of its own) runs its click bindings while it is
/// pressable. While the pointer is held on it, it is pressed, and its object's image shows the pressed tint.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Whether taps reach the click bindings (the pressable state).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The click bindings, run in order.</summary>
    public List<Action> OnClick { get; } = [];

    /// <summary>The pressed tint buttons start with: a darker grey, as buttons press in.</summary>
    public static Color DefaultPressedColor { get; } = Color.FromRgb(200, 200, 200);

    /// <summary>Multiplied into the image's colour while the button is pressed.</summary>
    public Color PressedColor { get; set; } = DefaultPressedColor;

    /// <summary>True while the pointer is held down on this button and letting go there would click it.</summary>
    public bool IsPressed => !IsDestroyed && Runtime.Input.PressedButton == this;

    /// <summary>The colour the button's image shows for its own colour <paramref name="color"/>: tinted while pressed.</summary>
    public Color Tint(Color color) => IsPressed ? Color.Multiply(color, PressedColor) : color;

    /// <summary>Runs every click binding; each failure goes to the error console.</summary>
    public void Click()
    {
        foreach (var action in OnClick.ToArray()) Runtime.Guard(action);
    }
}
