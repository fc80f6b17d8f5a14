using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The message box: shows a message from its table over the picture, fading in, and a tap fades it out and hands
/// the closing to the UI manager. It sits on "messagebox", with an opacity group and the label on "messagetext".
/// </summary>
public class MessageArea : BaseButton
{
    /// <summary>The message shown after the main key is used.</summary>
    public const string OpenKeyMessage = "どこかの鍵が開いた。";

    private const float FadeSeconds = 0.3f;
    private const string TextObjectName = "messagetext";

    private readonly Dictionary<string, string> messageMap;

    /// <summary>Fills the message table.</summary>
    public MessageArea()
    {
        messageMap = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["openkey"] = OpenKeyMessage,
        };
    }

    /// <inheritdoc/>
    protected override void Start() => seName = "messagenext";

    /// <inheritdoc/>
    protected override void ClickEvent() => UiManager.GetInstance()!.HideMessage();

    /// <summary>Puts the message of <paramref name="key"/> on the label; a key not in the table shows nothing.</summary>
    public void SetMessage(string key)
    {
        var label = gameObject.Find(TextObjectName)?.GetComponent<Text>();
        if (label != null) label.Value = messageMap.GetValueOrDefault(key, "");
    }

    /// <summary>Sets the message, then fades the box in from fully transparent over 0.3 s.</summary>
    public void ShowMessage(string key)
    {
        SetMessage(key);
        var group = Group();
        group.Alpha = 0;
        Runtime.Tweens.Fade(group, 1, FadeSeconds);
    }

    /// <summary>Fades the box out over 0.3 s, then runs <paramref name="callback"/> once (if given).</summary>
    public void HideMessage(Action? callback) => Runtime.Tweens.Fade(Group(), 0, FadeSeconds).OnComplete(callback);

    private CanvasGroup Group() =>
        gameObject.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException("The message box has no opacity group.");
}
