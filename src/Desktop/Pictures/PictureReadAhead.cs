using System.Runtime.CompilerServices;
using HouseEscape.Engine;
using HouseEscape.Game;
using EngineImage = HouseEscape.Engine.Image;

namespace HouseEscape.Desktop;

/// <summary>
/// The pictures one tap away from what the scene shows: the shown pictures and dialogs whole (their hidden overlays
/// and prizes too), the pictures and dialogs their buttons lead to, the way back, the dials' other faces, and the
/// pictures of an item a tap picks up or opens. Worked out again only when what is shown changes.
/// </summary>
internal sealed class PictureReadAhead
{
    private int shown;

    /// <summary>
    /// Whether the scene shows other objects or pictures than when last asked, or at another scale; allocates nothing,
    /// so a steady frame can ask.
    /// </summary>
    public bool Changed(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var hash = default(HashCode);
        hash.Add(scene.Viewport.Scale);
        var items = scene.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var obj = items[i].GameObject;
            hash.Add(RuntimeHelpers.GetHashCode(obj));
            if (obj.GetComponent<EngineImage>()?.Sprite is { } sprite) hash.Add(RuntimeHelpers.GetHashCode(sprite));
        }
        var now = hash.ToHashCode();
        if (now == shown) return false;
        shown = now;
        return true;
    }

    /// <summary>The pictures one tap away from what <paramref name="scene"/> shows, as of its last refresh, nearest first.</summary>
    public static List<Sprite> OneTapAway(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var pictures = new List<Sprite>();
        var items = scene.Items;
        var trees = new HashSet<GameObject>();
        var ahead = new List<GameObject>();
        for (var i = 0; i < items.Count; i++)
        {
            var obj = items[i].GameObject;
            AddPictures(obj, pictures);
            Leads(obj, ahead);
        }
        foreach (var tree in ahead)
        {
            if (trees.Add(tree)) AddTree(tree, pictures);
        }
        return pictures;
    }

    /// <summary>Adds the pictures <paramref name="obj"/> itself draws: its image's and its sprite's.</summary>
    public static void AddPictures(GameObject obj, List<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(pictures);
        if (obj.GetComponent<EngineImage>()?.Sprite is { } picture) pictures.Add(picture);
        if (obj.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) pictures.Add(sprite);
    }

    // What a tap on obj, or on what it holds, can show.
    private static void Leads(GameObject obj, List<GameObject> ahead)
    {
        if (obj.GetComponent<BasePicture>() is { } picture)
        {
            ahead.Add(obj);
            if (picture.PrevPanel is { } back) ahead.Add(back);
        }
        if (obj.GetComponent<BaseDialog>() is not null) ahead.Add(obj);
        if (obj.GetComponent<ChangePictureButton>()?.nextPicture is { } next) ahead.Add(next);
        if (obj.GetComponent<OpenDialogButton>()?.dialog is { } dialog) ahead.Add(dialog);
        if (obj.GetComponent<UseItemButton>()?.displayObjectAfterUseItem is { } after) ahead.Add(after);
        if (obj.GetComponent<CombineButton>()?.dialogObject is { } combined) ahead.Add(combined);
        if (obj.GetComponent<GameClearButton>()?.fadePanel is { } fade) ahead.Add(fade);
        // Back to the title: the scene is built again, with the same pictures.
        if (obj.GetComponent<ReturnToTitleButton>() is not null)
        {
            foreach (var title in obj.Scene.FindAll<TitlePicture>()) ahead.Add(title.gameObject);
        }
        var getsItem = obj.GetComponent<BaseGetItemButton>() is not null;
        if (getsItem || obj.GetComponent<ItemIconButton>() is not null)
        {
            foreach (var detail in obj.Scene.FindAll<ItemDetailDialog>()) ahead.Add(detail.gameObject);
        }
    }

    // Every picture of root and everything under it, shown or not.
    private static void AddTree(GameObject root, List<Sprite> pictures)
    {
        var stack = new Stack<GameObject>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            AddPictures(obj, pictures);
            if (obj.GetComponent<SequenceButton>() is { } dial) pictures.AddRange(dial.spriteList);
            if (obj.GetComponent<SoundOnOffScript>() is { } sound)
            {
                if (sound.onSprite is { } on) pictures.Add(on);
                if (sound.offSprite is { } off) pictures.Add(off);
            }
            if (obj.GetComponent<BaseGetItemButton>() is { } pick && ItemManager.GetInstance() is { IsDestroyed: false } manager && manager.GetItemData(pick.itemKey) is { } item) AddItem(item, pictures);
            if (obj.GetComponent<ItemDetailDialog>() is not null && ItemManager.GetInstance() is { IsDestroyed: false } items)
            {
                foreach (var held in items.GetHaveItemList().Values) AddItem(held, pictures);
            }
            foreach (var child in obj.Children) stack.Push(child);
        }
    }

    private static void AddItem(ItemData item, List<Sprite> pictures)
    {
        if (item.GetSprite() is { } detail) pictures.Add(detail);
        if (item.GetSpriteIcon() is { } icon) pictures.Add(icon);
    }
}
