using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Small helpers for authoring scenes in code. Rectangles are given in design pixels from the parent's top-left
/// corner (x right, y down) and stored as anchors, so views keep their place when their offsets are reset.
/// </summary>
public sealed class SceneBuilder(Scene scene)
{
    /// <summary>The scene being built.</summary>
    public Scene Scene { get; } = scene;

    /// <summary>The asset store pictures and sounds come from.</summary>
    public ResourceStore Resources => Scene.Runtime.Resources;

    /// <summary>A UI root the size of the design screen, centred on the origin, drawn in layer <paramref name="sortingOrder"/>.</summary>
    public GameObject Root(string name, int sortingOrder = 0, bool active = true)
    {
        var root = Scene.CreateObject(name, null, active);
        root.MakeUi();
        if (sortingOrder != 0) root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return root;
    }

    /// <summary>A world object (no rectangle) at a world position.</summary>
    public GameObject WorldObject(string name, Vector3 position, GameObject? parent = null, bool active = true)
    {
        var obj = Scene.CreateObject(name, parent, active);
        obj.LocalPosition = position;
        return obj;
    }

    /// <summary>A child rectangle at (x, y) of size (w, h) in design pixels from the parent's top-left corner.</summary>
    public GameObject Panel(GameObject parent, string name, float x, float y, float w, float h, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = Scene.CreateObject(name, parent, active);
        var rect = obj.MakeUi();
        var pr = (parent.Rect ?? throw new ArgumentException("Parent has no rectangle.", nameof(parent))).WorldRect;
        rect.AnchorMin = new Vector2(x / pr.Width, 1 - ((y + h) / pr.Height));
        rect.AnchorMax = new Vector2((x + w) / pr.Width, 1 - (y / pr.Height));
        return obj;
    }

    /// <summary>A child rectangle filling its parent.</summary>
    public GameObject Fill(GameObject parent, string name, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = Scene.CreateObject(name, parent, active);
        obj.MakeUi();
        return obj;
    }

    private readonly List<string> missing = [];

    /// <summary>Every picture or sound path the scene named that the asset folder lacks, in the order asked.</summary>
    public IReadOnlyList<string> Missing => missing;

    /// <summary>The picture at <paramref name="path"/>, or null (noted in <see cref="Missing"/>) when the asset is missing.</summary>
    public Sprite? Sprite(string path)
    {
        var sprite = Resources.Load(path);
        if (sprite is null) missing.Add(path);
        return sprite;
    }

    /// <summary>Adds an image showing the picture at <paramref name="spritePath"/> (or a plain colour).</summary>
    public Image Image(GameObject obj, string? spritePath, Color? color = null, bool raycast = false, bool preserveAspect = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new Image
        {
            Sprite = spritePath is null ? null : Sprite(spritePath),
            Color = color ?? Color.White,
            RaycastTarget = raycast,
            PreserveAspect = preserveAspect,
        });
    }

    /// <summary>Adds a text label, in the house's ink unless another colour is given.</summary>
    public Text Text(GameObject obj, string value, float size = 48, TextAlign align = TextAlign.Center, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new Text { Value = value, FontSize = size, Alignment = align, Color = color ?? HousePalette.Ink });
    }

    /// <summary>Adds a UI button running <paramref name="onClick"/>; the object becomes a tap target.</summary>
    public Button Button(GameObject obj, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(obj);
        EnsureTapTarget(obj);
        var button = obj.GetComponent<Button>() ?? obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>Adds a component, configured before the scene runs it.</summary>
    public T Add<T>(GameObject obj, Action<T>? configure = null) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        var component = new T();
        configure?.Invoke(component);
        return obj.AddComponent(component);
    }

    /// <summary>Adds a tap control and binds the object's UI button click to its <see cref="BaseButton.OnClick"/>.</summary>
    public T Control<T>(GameObject obj, Action<T>? configure = null) where T : BaseButton, new()
    {
        var control = Add(obj, configure);
        Button(obj, control.OnClick);
        return control;
    }

    /// <summary>Adds an opacity group.</summary>
    public CanvasGroup Group(GameObject obj, float alpha = 1, bool blocksRaycasts = true)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new CanvasGroup { Alpha = alpha, BlocksRaycasts = blocksRaycasts });
    }

    /// <summary>Loads every effect and music key into the sound manager's maps ("sounds/se/KEY", "sounds/bgm/KEY").</summary>
    public void Sounds(SoundManager sound, IEnumerable<string> effects, IEnumerable<string> music)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(effects);
        ArgumentNullException.ThrowIfNull(music);
        foreach (var key in effects) LoadClip(sound.SE, "sounds/se/", key);
        foreach (var key in music) LoadClip(sound.BGM, "sounds/bgm/", key);
    }

    private void LoadClip(Dictionary<string, AudioClip> clips, string folder, string key)
    {
        if (Resources.LoadClip(folder + key) is { } clip) clips[key] = clip;
        else missing.Add(folder + key);
    }

    private static void EnsureTapTarget(GameObject obj)
    {
        var image = obj.GetComponent<Image>();
        if (image is null) obj.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        else image.RaycastTarget = true;
    }
}
