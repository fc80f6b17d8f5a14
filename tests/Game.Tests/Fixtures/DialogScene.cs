using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The house's hint and bug-report dialogs and message box (built by the play fixture), a third dialog that keeps
/// the item bar, and buttons on a room layer that open them.
/// </summary>
public sealed class DialogScene
{
    /// <summary>Finds the house's dialogs in the frame and adds the test's own objects to it.</summary>
    public DialogScene(AppFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var b = frame.Builder;
        var room = b.Root("Room");

        var hint = frame.Dialogs.Find("HintDialog")!;
        Hint = hint.GetComponent<HintDialog>()!;
        HintText = hint.Find("hint")!.GetComponent<Text>()!;
        Watch = hint.Find("watch")!;
        HintButton = Watch.GetComponent<DisplayHintScript>()!;
        ErrorText = HintButton.errorDescription!;
        // A label of its own, so that what the reward writes is not overwritten by the hint description.
        UnlockedText = b.Text(b.Panel(hint, "unlocked", 100, 1450, 880, 80), "");
        HintButton.hintLabel = UnlockedText;

        var bug = frame.Dialogs.Find("BugReportDialog")!;
        BugReport = bug.GetComponent<BugReportDialog>()!;
        CopiedText = bug.Find("copied")!.GetComponent<Text>()!;
        Jump = bug.Find("jump")!.GetComponent<Button>()!;

        // Its close button has a place of its own, so that the house's dialogs over it do not cover it.
        var itemBar = b.Fill(frame.Dialogs, "ItemBarDialog");
        b.Control<CloseDialogButton>(b.Panel(itemBar, "close", 620, 60, 120, 120));
        ItemBar = b.Add<ItemBarDialog>(itemBar);

        b.Control<OpenDialogButton>(b.Panel(room, "openHint", 40, 200, 300, 120), o => o.dialog = hint);
        b.Control<OpenDialogButton>(b.Panel(room, "openBug", 40, 360, 300, 120), o => o.dialog = bug);
        b.Control<OpenDialogButton>(b.Panel(room, "openItemBar", 40, 520, 300, 120), o => o.dialog = itemBar);
        b.Control<OpenDialogButton>(b.Panel(room, "openNothing", 40, 680, 300, 120), o => o.dialog = room);

        var box = frame.MessageArea.Find("messagebox")!;
        Box = box.GetComponent<MessageArea>()!;
        MessageText = box.Find("messagetext")!.GetComponent<Text>()!;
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

    /// <summary>A dialog that shows the item bar.</summary>
    public ItemBarDialog ItemBar { get; }

    /// <summary>The message box.</summary>
    public MessageArea Box { get; }

    /// <summary>The message label.</summary>
    public Text MessageText { get; }

    /// <summary>A room's heads-up setting: item bar and hint/menu button.</summary>
    public static UiOperation Room() => new() { displayItems = true, displayHintMenu = true };
}
