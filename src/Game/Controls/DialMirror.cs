using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// A dial seen from afar: every frame its object's image shows the picture of <see cref="spriteList"/> at the index
/// the dial shows, so a room draws a close-up's dial as it was last turned.
/// </summary>
public class DialMirror : Component
{
    /// <summary>The object whose <see cref="SequenceButton"/> is followed.</summary>
    public GameObject? dial;

    /// <summary>The pictures, one for each of the dial's, in the dial's order.</summary>
    public Sprite[] spriteList = [];

    /// <inheritdoc/>
    protected override void Update()
    {
        var followed = dial?.GetComponent<SequenceButton>();
        var image = gameObject.GetComponent<Image>();
        if (followed is null || image is null || spriteList.Length == 0) return;
        var index = followed.GetIndex();
        if (index < 0 || index >= spriteList.Length) return;
        image.Sprite = spriteList[index];
    }
}
