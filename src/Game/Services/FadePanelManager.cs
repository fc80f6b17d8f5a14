using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Screen fades to white or black and back. A fade-out shows a panel that catches every tap and stays opaque
/// until <see cref="FadeIn"/> fades it away and hides it.
/// </summary>
public class FadePanelManager : Component
{
    private static FadePanelManager? instance;

    /// <summary>The white full-screen panel.</summary>
    public GameObject? whitePanel;

    /// <summary>The black full-screen panel.</summary>
    public GameObject? blackPanel;

    private readonly float hideAlpha = 0;
    private readonly float displayAlpha = 1;
    private GameObject? nowPanel;
    private CanvasGroup? nowCanvasGroup;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static FadePanelManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        gameObject.Position = Vector3.Zero;
        foreach (var panel in new[] { whitePanel!, blackPanel! })
        {
            var group = panel.AddComponent<CanvasGroup>();
            group.Alpha = hideAlpha;
            panel.SetActive(false);
        }
    }

    /// <summary>Makes the black panel current and fades the screen out to it over <paramref name="second"/> seconds.</summary>
    public void BlackOut(float second, Action? action)
    {
        nowPanel = blackPanel;
        nowCanvasGroup = blackPanel!.GetComponent<CanvasGroup>();
        FadeOut(second, action);
    }

    /// <summary>Makes the white panel current and fades the screen out to it over <paramref name="second"/> seconds.</summary>
    public void WhiteOut(float second, Action? action)
    {
        nowPanel = whitePanel;
        nowCanvasGroup = whitePanel!.GetComponent<CanvasGroup>();
        FadeOut(second, action);
    }

    /// <summary>Fades the current panel back to transparent and hides it; does nothing when no panel is current.</summary>
    public void FadeIn(float second, Action? action)
    {
        if (nowCanvasGroup is null) return;
        Runtime.Tweens.Fade(nowCanvasGroup, hideAlpha, second).OnComplete(() =>
        {
            nowPanel!.SetActive(false);
            nowCanvasGroup!.BlocksRaycasts = false;
            action?.Invoke();
        });
    }

    private void FadeOut(float second, Action? action)
    {
        nowPanel!.SetActive(true);
        nowCanvasGroup!.BlocksRaycasts = true;
        Runtime.Tweens.Fade(nowCanvasGroup, displayAlpha, second).OnComplete(action);
    }
}
