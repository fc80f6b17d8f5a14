using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Places, hides and shows the heads-up controls (item bar, hint-and-menu button, drill-up button, message area),
/// remembers the setting applied last, holds the back action of the picture shown last, and runs the message box.
/// </summary>
public class UiManager : Component
{
    /// <summary>The back action: shows the picture before the current one.</summary>
    public delegate void OnBack();

    /// <summary>The item bar.</summary>
    public GameObject? itemsButton;

    /// <summary>The hint-and-menu button.</summary>
    public GameObject? hintAndMenuButton;

    /// <summary>The drill-up (back) button.</summary>
    public GameObject? drillUpButton;

    /// <summary>The message area.</summary>
    public GameObject? messageArea;

    private UiOperation? nowUI;
    private int cnt;
    private static UiManager? instance;

    /// <summary>The back action of the picture enabled last; empty until one is.</summary>
    public OnBack? BackHander;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static UiManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        var position = GameManager.GetInstance()!.GetDisplayPosition();
        itemsButton!.Position = position;
        hintAndMenuButton!.Position = position;
        drillUpButton!.Position = position;
        messageArea!.Position = position;
        AllHide();
    }

    /// <summary>Hides every heads-up control and the message area; the current setting is kept.</summary>
    public void AllHide()
    {
        itemsButton!.SetActive(false);
        hintAndMenuButton!.SetActive(false);
        drillUpButton!.SetActive(false);
        messageArea!.SetActive(false);
    }

    /// <summary>Shows exactly the controls <paramref name="ope"/> asks for and records it as the current setting.</summary>
    public void DisplayUI(UiOperation ope)
    {
        ArgumentNullException.ThrowIfNull(ope);
        AllHide();
        if (ope.displayItems) itemsButton!.SetActive(true);
        if (ope.displayHintMenu) hintAndMenuButton!.SetActive(true);
        if (ope.displayDrillUp) drillUpButton!.SetActive(true);
        nowUI = ope;
    }

    /// <summary>The setting applied last, or null before the first.</summary>
    public UiOperation? GetNowUI() => nowUI;

    /// <summary>Applies the current setting again.</summary>
    public void DisplayNowUI() => DisplayUI(nowUI!);

    /// <summary>Hides the heads-up controls, shows the message area and fades in the message of <paramref name="msgKey"/>.</summary>
    public void DisplayMessage(string msgKey)
    {
        AllHide();
        messageArea!.SetActive(true);
        MessageBox().ShowMessage(msgKey);
    }

    /// <summary>Counts a closing tap and fades the message box out; the closing follows when the fade ends.</summary>
    public void HideMessage()
    {
        cnt++;
        MessageBox().HideMessage(CloseMessageArea);
    }

    // Every second closing since the scene loaded asks for an interstitial; the count is read when the fade
    // ends, so two taps during one fade-out both see the same value.
    private void CloseMessageArea()
    {
        if (cnt % 2 == 0 && Exists(AdMobManager.GetInstance())) AdMobManager.GetInstance()!.showInterstitialAd();
        messageArea!.SetActive(false);
        if (nowUI != null) DisplayUI(nowUI);
    }

    private MessageArea MessageBox() =>
        messageArea!.Find("messagebox")?.GetComponent<MessageArea>()
        ?? throw new InvalidOperationException("The message area has no message box.");

    /// <summary>Runs the back action, if one is bound.</summary>
    public void ExecuteBack() => BackHander?.Invoke();
}
