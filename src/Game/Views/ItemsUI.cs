using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The item bar: shows the held items one per slot in item-table order, the selected one with its own frame.
/// Refreshed on every tick and whenever the item manager asks for it.
/// </summary>
public class ItemsUI : Component
{
    /// <summary>The slots in display order; each carries an <see cref="ItemIconButton"/>, a frame image and a child "itemImage".</summary>
    public GameObject[] icons = [];

    /// <summary>The frame of an unselected or empty slot.</summary>
    public Sprite? noSelectedSprite;

    /// <summary>The frame of the slot whose item is selected.</summary>
    public Sprite? selectedSprite;

    private readonly List<ItemData> held = [];

    /// <inheritdoc/>
    protected override void Start()
    {
        IconUpdate();
        TimeManager.GetInstance()!.AddActionEachSecond(IconUpdate);
        ItemManager.GetInstance()!.UpdateItemUIHander = IconUpdate;
    }

    /// <summary>Fills the slots from the held items in table order and empties the rest.</summary>
    public void IconUpdate()
    {
        var itemManager = ItemManager.GetInstance()!;
        var count = 0;
        itemManager.GetHaveItems(held);
        foreach (var item in held)
        {
            var key = item.key;
            // Items past the last slot still count, so no slot is emptied while they wait for room.
            if (count < icons.Length)
            {
                icons[count].GetComponent<ItemIconButton>()!.SetItemData(key, item);
                SetFrame(icons[count], itemManager.IsSelected(key) ? selectedSprite : noSelectedSprite);
            }
            count++;
        }
        for (var i = count; i < icons.Length; i++)
        {
            icons[i].GetComponent<ItemIconButton>()!.SetItemData(null, null);
            SetFrame(icons[i], noSelectedSprite);
        }
    }

    private static void SetFrame(GameObject slot, Sprite? frame) => slot.GetComponent<Image>()!.Sprite = frame;
}
