using System.Text.Json.Serialization;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>One inventory item. The public fields are saved; pictures, selection and the detail flag live in memory only.</summary>
[Serializable]
public class ItemData
{
    /// <summary>The item's key; unique in the table, compared exactly.</summary>
    public string? key;

    /// <summary>The description shown in the item detail dialog.</summary>
    public string? description;

    /// <summary>Name of the item's three pictures.</summary>
    public string? spriteName;

    /// <summary>Unused by the game.</summary>
    public bool multiSprite;

    /// <summary>Unused by the game.</summary>
    public int spriteIndex;

    /// <summary>Held now.</summary>
    public bool have;

    /// <summary>Picked up at least once.</summary>
    public bool had;

    /// <summary>Key of the item this one combines with.</summary>
    public string? combineItemKey;

    /// <summary>Key of the item that combining produces.</summary>
    public string? combinedItemKey;

    [JsonIgnore] private Sprite? sprite;
    [JsonIgnore] private Sprite? spriteIcon;
    [JsonIgnore] private Sprite? spriteInPicture;
    [JsonIgnore] private bool selected;
    [JsonIgnore] private bool displayDetail;

    /// <summary>Marks the item held and ever held.</summary>
    public void IHave()
    {
        have = true;
        had = true;
    }

    /// <summary>Marks the item no longer held; it stays ever held.</summary>
    public void IRemove() => have = false;

    /// <summary>Held now.</summary>
    public bool IsHave() => have;

    /// <summary>Ever held.</summary>
    public bool IsHad() => had;

    /// <summary>Selected in the item bar.</summary>
    public bool IsSelected() => selected;

    /// <summary>Shown in the item detail dialog.</summary>
    public bool IsDisplayDetail() => displayDetail;

    /// <summary>Sets the selection flag.</summary>
    public void SetSelected(bool flag) => selected = flag;

    /// <summary>Sets the detail flag.</summary>
    public void SetDisplayDetail(bool flag) => displayDetail = flag;

    /// <summary>Loads the dialog, icon and in-picture pictures; a missing one stays empty.</summary>
    public void SetSprite(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        sprite = resources.Load("items/dialog/" + spriteName);
        spriteIcon = resources.Load("items/icon/" + spriteName);
        spriteInPicture = resources.Load("items/inpicture/" + spriteName);
    }

    /// <summary>The picture for the item detail dialog.</summary>
    public Sprite? GetSprite() => sprite;

    /// <summary>The item-bar icon.</summary>
    public Sprite? GetSpriteIcon() => spriteIcon;

    /// <summary>The picture of the item lying in a scene picture.</summary>
    public Sprite? GetSpriteInPicture() => spriteInPicture;
}
