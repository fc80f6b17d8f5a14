using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The hint and bug-report dialogs as a scene authors them, a third dialog that keeps the item bar, buttons on a room
/// layer that open them, and the message box in the message area.
/// </summary>
public sealed class DialogScene
{
    /// <summary>Effects the controls play.</summary>
    public static readonly string[] Effects = ["menuclick", "pageback", "messagenext"];

    /// <summary>Builds everything into the frame's scene.</summary>
    public DialogScene(AppFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var b = frame.Builder;
        FrameScene.AddClips(frame.Sound, Effects);

        var room = b.Root("Room");
        Hint = Dialog<HintDialog>(b, frame.Dialogs, "HintDialog", 900);
        HintText = b.Text(b.Panel(Hint.gameObject, "hint", 100, 700, 880, 300), "");
        b.Add<HintDescription>(HintText.gameObject);
        Watch = b.Panel(Hint.gameObject, "watch", 240, 1100, 600, 140);
        ErrorText = b.Text(b.Panel(Hint.gameObject, "error", 100, 1300, 880, 140), "");
        // A label of its own, so that what the reward writes is not overwritten by the hint description.
        UnlockedText = b.Text(b.Panel(Hint.gameObject, "unlocked", 100, 1450, 880, 140), "");
        HintButton = b.Add<DisplayHintScript>(Watch, d =>
        {
            d.hintLabel = UnlockedText;
            d.errorDescription = ErrorText;
        });
        b.Button(Watch, HintButton.OnClick);
        Hint.executeButton = Watch;

        BugReport = Dialog<BugReportDialog>(b, frame.Dialogs, "BugReportDialog", 760);
        var copy = b.Panel(BugReport.gameObject, "copy", 240, 900, 600, 140);
        CopiedText = b.Text(b.Panel(BugReport.gameObject, "copied", 100, 1060, 880, 80), "copied");
        var jump = b.Panel(BugReport.gameObject, "jump", 240, 1160, 600, 140);
        Jump = b.Button(jump, () => JumpClicks++);
        b.Control<CopyLogButton>(copy, c =>
        {
            c.copyOkText = CopiedText;
            c.jumpButton = Jump;
        });
        BugReport.copyButton = copy.GetComponent<Button>();

        ItemBar = Dialog<ItemBarDialog>(b, frame.Dialogs, "ItemBarDialog", 620);

        b.Control<OpenDialogButton>(b.Panel(room, "openHint", 40, 200, 300, 120), o => o.dialog = Hint.gameObject);
        b.Control<OpenDialogButton>(b.Panel(room, "openBug", 40, 360, 300, 120), o => o.dialog = BugReport.gameObject);
        b.Control<OpenDialogButton>(b.Panel(room, "openItemBar", 40, 520, 300, 120), o => o.dialog = ItemBar.gameObject);
        b.Control<OpenDialogButton>(b.Panel(room, "openNothing", 40, 680, 300, 120), o => o.dialog = room);

        var box = b.Panel(frame.MessageArea, "messagebox", 40, 1600, 1000, 260);
        b.Image(box, null, Color.White, raycast: true);
        b.Group(box);
        MessageText = b.Text(b.Panel(box, "messagetext", 60, 40, 880, 180), "");
        Box = b.Control<MessageArea>(box);
    }

    /// <summary>The hint dialog.</summary>
    public HintDialog Hint { get; }

    /// <summary>The hint label (carries the hint description).</summary>
    public Text HintText { get; }

    /// <summary>The hint dialog's execute button: the rewarded-hint button's object.</summary>
    public GameObject Watch { get; }

    /// <summary>The rewarded-hint button.</summary>
    public DisplayHintScript HintButton { get; }

    /// <summary>The label the rewarded-hint button writes the unlocked hint into.</summary>
    public Text UnlockedText { get; }

    /// <summary>The rewarded-hint button's error label.</summary>
    public Text ErrorText { get; }

    /// <summary>The bug-report dialog.</summary>
    public BugReportDialog BugReport { get; }

    /// <summary>The note shown after a copy.</summary>
    public Text CopiedText { get; }

    /// <summary>The report button.</summary>
    public Button Jump { get; }

    /// <summary>How often the report button ran.</summary>
    public int JumpClicks { get; private set; }

    /// <summary>A dialog that shows the item bar.</summary>
    public ItemBarDialog ItemBar { get; }

    /// <summary>The message box.</summary>
    public MessageArea Box { get; }

    /// <summary>The message label.</summary>
    public Text MessageText { get; }

    /// <summary>A room's heads-up setting: item bar and hint/menu button.</summary>
    public static UiOperation Room() => new() { displayItems = true, displayHintMenu = true };

    // Each dialog's close button has a place of its own, so one over another does not cover it.
    private static T Dialog<T>(SceneBuilder b, GameObject dialogs, string name, float closeX) where T : BaseDialog, new()
    {
        var obj = b.Fill(dialogs, name);
        b.Control<CloseDialogButton>(b.Panel(obj, "close", closeX, 60, 120, 120));
        return b.Add<T>(obj);
    }
}
