using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The bug-report dialog: a plain dialog holding the copy-log button and the report link.</summary>
public class BugReportDialog : BaseDialog
{
    /// <summary>The copy-log button (the button does its own work).</summary>
    public Button? copyButton;
}
