using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Every frame, makes its object fully opaque once <see cref="gimmickKey"/> is cleared and fully transparent until
/// then, through its world sprite's tint or, without one, its opacity group.
/// </summary>
public class AlphaOneByGimmick : Component
{
    /// <summary>The gimmick whose state decides.</summary>
    public string gimmickKey = "";

    /// <inheritdoc/>
    protected override void Update()
    {
        var gimmicks = GimmickManager.GetInstance();
        if (!Exists(gimmicks)) return;
        if (gimmicks.IsClear(gimmickKey)) Display();
        else Hide();
    }

    private void Display() => SetOpacity(Color.White, 1);

    private void Hide() => SetOpacity(Color.Clear, 0);

    private void SetOpacity(Color tint, float alpha)
    {
        var sprite = gameObject.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = tint;
        else if (gameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
