using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The heads-up controls and the dialogs: item bar, menu button, back button, message box, menu, hint, bug report and item detail.</summary>
public static class HouseHud
{
    /// <summary>Slots of the item bar: two rows of five.</summary>
    public const int SlotColumns = 5;

    /// <summary>Rows of the item bar.</summary>
    public const int SlotRows = 2;

    private const float SlotSize = 170;
    private const float SlotGap = 12;
    private const float ItemBarTop = 1540;

    // The hint and bug-report dialogs open over the menu with a plate of the same size, so its edge never shows.
    private const float MenuTop = 360;
    private const float MenuHeight = 1180;

    // Texts start just inside the plate's inner border and leave room on the right for a mark that hangs past a
    // line's end, so that it stays clear of the frame.
    private const float TextLeft = 110;
    private const float TextWidth = 816;

    /// <summary>The maker's page, opened by the link buttons; a setting with a placeholder default.</summary>
    public const string MakerUrl = "https://example.com/house-escape";

    /// <summary>Where players report a bug; a setting with a placeholder default.</summary>
    public const string BugReportUrl = "https://example.com/house-escape/report";

    /// <summary>Builds the heads-up controls and the dialogs; returns the item detail dialog's object (it goes in the start list).</summary>
    public static GameObject Build(AppFrame f)
    {
        ArgumentNullException.ThrowIfNull(f);
        ItemBar(f);
        var b = f.Builder;

        var back = b.Panel(f.DrillUp, "back", 440, HouseBuilder.PictureTop + 1120, 200, 110);
        b.Image(back, "ui/back");
        b.Control<DrillUpButton>(back);

        MessageBox(f);

        var itemDialog = ItemDetail(f);
        // The menu lies under the dialogs it opens, so it is made first and given its buttons last.
        var menu = Dialog<BaseDialog>(f, "MenuDialog", MenuTop, MenuHeight, out _);
        var hint = HintDialog(f);
        var bug = BugReportDialog(f);
        MenuButtons(f, menu, hint, bug);

        var menuButton = b.Panel(f.HintAndMenu, "menu", 920, 165, 140, 120);
        b.Image(menuButton, "ui/menu");
        b.Control<OpenDialogButton>(menuButton, o => o.dialog = menu);
        return itemDialog;
    }

    private static void ItemBar(AppFrame f)
    {
        var b = f.Builder;
        b.Image(b.Panel(f.ItemBar, "background", 0, ItemBarTop, 1080, 380), "ui/itembar", raycast: true);
        var left = (1080 - (SlotColumns * SlotSize) - ((SlotColumns - 1) * SlotGap)) / 2;
        var top = ItemBarTop + ((380 - (SlotRows * SlotSize) - SlotGap) / 2);
        var slots = new List<GameObject>();
        for (var row = 0; row < SlotRows; row++)
        {
            for (var col = 0; col < SlotColumns; col++)
            {
                var index = slots.Count;
                var slot = b.Panel(f.ItemBar, $"slot{index}", left + (col * (SlotSize + SlotGap)), top + (row * (SlotSize + SlotGap)), SlotSize, SlotSize);
                b.Image(slot, "ui/slot_unselected");
                b.Image(b.Panel(slot, "itemImage", 15, 15, SlotSize - 30, SlotSize - 30), null, preserveAspect: true);
                b.Control<ItemIconButton>(slot, i => i.itemIndex = index);
                slots.Add(slot);
            }
        }
        b.Add<ItemsUI>(f.ItemBar, u =>
        {
            u.icons = [.. slots];
            u.noSelectedSprite = b.Sprite("ui/slot_unselected");
            u.selectedSprite = b.Sprite("ui/slot_selected");
        });
    }

    private static void MessageBox(AppFrame f)
    {
        var b = f.Builder;
        var box = b.Panel(f.MessageArea, "messagebox", 40, 1600, 1000, 260);
        b.Image(box, "ui/messagebox", raycast: true);
        b.Group(box);
        b.Text(b.Panel(box, "messagetext", 60, 40, 880, 180), "", 52, TextAlign.MiddleLeft, HousePalette.Ink);
        b.Control<MessageArea>(box);
    }

    /// <summary>A dialog: a dimmed screen, a cream plate and a close button as its direct child.</summary>
    private static GameObject Dialog<T>(AppFrame f, string name, float plateTop, float plateHeight, out T dialog, Action<T>? configure = null)
        where T : BaseDialog, new()
    {
        var b = f.Builder;
        var obj = b.Fill(f.Dialogs, name);
        b.Image(b.Fill(obj, "dim"), null, HousePalette.Dim, raycast: true);
        b.Image(b.Panel(obj, "plate", 60, plateTop, 960, plateHeight), "ui/dialog", raycast: true);
        var close = b.Panel(obj, "close", 900, plateTop + 20, 100, 100);
        b.Image(close, "ui/close");
        b.Control<CloseDialogButton>(close);
        dialog = b.Add(obj, configure);
        return obj;
    }

    /// <summary>A plate button at (x, y) of <paramref name="parent"/> with a label of <paramref name="size"/>; the caller adds its action.</summary>
    public static GameObject LabelButton(SceneBuilder b, GameObject parent, string name, float x, float y, string label,
        float size = 48, float w = 600, float h = 140)
    {
        ArgumentNullException.ThrowIfNull(b);
        var obj = b.Panel(parent, name, x, y, w, h);
        b.Image(obj, "ui/button");
        b.Text(b.Fill(obj, "label"), label, size, TextAlign.Center, HousePalette.Ink);
        return obj;
    }

    /// <summary>Makes <paramref name="obj"/> a link button opening <paramref name="url"/>; returns its UI button.</summary>
    public static Button Link(SceneBuilder b, GameObject obj, string url)
    {
        ArgumentNullException.ThrowIfNull(b);
        var link = b.Add<OpenUrlButton>(obj, u => u.url = url);
        return b.Button(obj, link.OnClick);
    }

    private static Text Label(SceneBuilder b, GameObject parent, string name, float x, float y, float w, float h, string text, float size = 44, TextAlign align = TextAlign.TopLeft) =>
        b.Text(b.Panel(parent, name, x, y, w, h), text, size, align, HousePalette.Ink);

    private static GameObject ItemDetail(AppFrame f)
    {
        var b = f.Builder;
        var obj = Dialog<ItemDetailDialog>(f, "ItemDetailDialog", 300, 1180, out var dialog);
        var picture = b.Panel(obj, "picture", 240, 420, 600, 600);
        var image = b.Image(picture, null, preserveAspect: true);
        var description = Label(b, obj, "description", TextLeft, 1060, TextWidth, 300, "", 48);
        var combine = LabelButton(b, obj, "combine", 240, 1330, "組み合わせる");
        b.Control<CombineButton>(combine, c => c.dialogObject = obj);
        combine.SetActive(false);
        dialog.itemIamge = image;
        dialog.description = description;
        dialog.combineButton = combine.GetComponent<Button>();
        return obj;
    }

    private static GameObject HintDialog(AppFrame f)
    {
        var b = f.Builder;
        var obj = Dialog<HintDialog>(f, "HintDialog", MenuTop, MenuHeight, out var dialog);
        Label(b, obj, "title", TextLeft, 400, 760, 100, "ヒント", 64, TextAlign.MiddleLeft);
        var text = Label(b, obj, "hint", TextLeft, 540, TextWidth, 420, "", 48);
        b.Add<HintDescription>(text.gameObject);
        var error = Label(b, obj, "error", TextLeft, 1300, TextWidth, 140, "", 40);
        error.Color = HousePalette.Red;
        var watch = LabelButton(b, obj, "watch", 240, 1040, "動画を見てヒントを表示");
        var script = b.Add<DisplayHintScript>(watch, d =>
        {
            d.hintLabel = text;
            d.errorDescription = error;
        });
        b.Button(watch, script.OnClick);
        dialog.executeButton = watch;
        return obj;
    }

    private static GameObject BugReportDialog(AppFrame f)
    {
        var b = f.Builder;
        var obj = Dialog<BugReportDialog>(f, "BugReportDialog", MenuTop, MenuHeight, out var dialog);
        Label(b, obj, "title", TextLeft, 400, 760, 100, "不具合の報告", 64, TextAlign.MiddleLeft);
        Label(b, obj, "note", TextLeft, 540, TextWidth, 300,
            "不具合を見つけたら、ログをコピーして、\n報告ページに貼り付けて送ってください。", 44);
        var copy = LabelButton(b, obj, "copy", 240, 880, "ログをコピー");
        var ok = Label(b, obj, "copied", TextLeft, 1040, TextWidth, 80, "ログをコピーしました。", 44, TextAlign.Center);
        var jump = LabelButton(b, obj, "jump", 240, 1160, "報告ページを開く");
        var jumpButton = Link(b, jump, BugReportUrl);
        b.Control<CopyLogButton>(copy, c =>
        {
            c.copyOkText = ok;
            c.jumpButton = jumpButton;
        });
        dialog.copyButton = copy.GetComponent<Button>();
        return obj;
    }

    private static void MenuButtons(AppFrame f, GameObject obj, GameObject hint, GameObject bug)
    {
        var b = f.Builder;
        Label(b, obj, "title", TextLeft, 400, 760, 100, "メニュー", 64, TextAlign.MiddleLeft);
        b.Control<OpenDialogButton>(LabelButton(b, obj, "hint", 240, 540, "ヒントを見る"), o => o.dialog = hint);
        SoundSwitch(b, obj, "bgm", 300, 720, isBgm: true);
        SoundSwitch(b, obj, "se", 640, 720, isBgm: false);
        Label(b, obj, "bgm_label", 260, 870, 220, 60, "音楽", 40, TextAlign.Center);
        Label(b, obj, "se_label", 600, 870, 220, 60, "効果音", 40, TextAlign.Center);
        b.Control<OpenDialogButton>(LabelButton(b, obj, "bug", 240, 960, "不具合の報告"), o => o.dialog = bug);
        b.Control<ReturnToTitleButton>(LabelButton(b, obj, "title_keep", 240, 1130, "タイトルへ戻る"), r => r.dataDelete = false);
        b.Control<ReturnToTitleButton>(LabelButton(b, obj, "title_reset", 240, 1300, "はじめからやり直す"), r => r.dataDelete = true);
    }

    /// <summary>A music or effect switch showing its on/off picture.</summary>
    public static GameObject SoundSwitch(SceneBuilder b, GameObject parent, string name, float x, float y, bool isBgm)
    {
        ArgumentNullException.ThrowIfNull(b);
        var kind = isBgm ? "bgm" : "se";
        var obj = b.Panel(parent, name, x, y, 140, 140);
        b.Image(obj, $"ui/sound_{kind}_on");
        var sw = b.Add<SoundOnOffScript>(obj, s =>
        {
            s.isBGM = isBgm;
            s.onSprite = b.Sprite($"ui/sound_{kind}_on");
            s.offSprite = b.Sprite($"ui/sound_{kind}_off");
        });
        b.Button(obj, sw.OnClick);
        return obj;
    }
}
