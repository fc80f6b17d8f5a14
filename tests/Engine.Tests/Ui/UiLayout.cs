using System.Numerics;

namespace HouseEscape.Engine.Tests;

/// <summary>Builds UI boxes by anchor fractions of the design screen and finds the view point of such a fraction.</summary>
internal static class UiLayout
{
    /// <summary>A full-screen UI root at the world origin.</summary>
    public static GameObject Root(Scene scene, string name, int? layer = null)
    {
        var root = scene.CreateObject(name);
        root.MakeUi();
        if (layer is { } order) root.AddComponent<Canvas>().SortingOrder = order;
        return root;
    }

    /// <summary>A child box between two anchor corners (fractions, lower-left origin), with an image unless told otherwise.</summary>
    public static GameObject Box(GameObject parent, string name, float x0, float y0, float x1, float y1, bool image = true)
    {
        var box = parent.CreateChild(name);
        var rect = box.MakeUi();
        rect.AnchorMin = new Vector2(x0, y0);
        rect.AnchorMax = new Vector2(x1, y1);
        if (image) box.AddComponent<Image>();
        return box;
    }

    /// <summary>Gives the object a button that writes its name into <paramref name="clicks"/>.</summary>
    public static Button Clicks(this GameObject obj, List<string> clicks)
    {
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(obj.Name));
        return button;
    }

    /// <summary>The view point (top-left origin, y down) of a fraction of the design screen, with the default camera.</summary>
    public static Vector2 At(float fx, float fy) => new(fx * DesignScreen.Width, (1 - fy) * DesignScreen.Height);
}
