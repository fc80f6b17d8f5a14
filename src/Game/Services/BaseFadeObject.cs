using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A component that fades its own object in and out through an opacity group it adds when created.</summary>
public abstract class BaseFadeObject : Component
{
    private float fadeDuration = 0.25f;
    private CanvasGroup? canvasGroup;

    /// <summary>Sets the duration of the fades in seconds.</summary>
    public void SetFadeDuration(float value) => fadeDuration = value;

    /// <summary>Sets the duration of the fades to half a second.</summary>
    public void ReetFadeDuration() => fadeDuration = 0.5f;

    /// <inheritdoc/>
    protected override void Awake()
    {
        canvasGroup = gameObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 0;
    }

    /// <summary>Fades the object to transparent; input blocking stays on.</summary>
    public void FadeOut(Action? action)
    {
        canvasGroup!.BlocksRaycasts = true;
        Runtime.Tweens.Fade(canvasGroup, 0, fadeDuration).OnComplete(action);
    }

    /// <summary>Fades the object to opaque, then turns input blocking off.</summary>
    public void FadeIn(Action? action)
    {
        canvasGroup!.BlocksRaycasts = true;
        Runtime.Tweens.Fade(canvasGroup, 1, fadeDuration).OnComplete(() =>
        {
            canvasGroup.BlocksRaycasts = false;
            action?.Invoke();
        });
    }
}
