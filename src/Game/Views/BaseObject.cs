using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// A view (picture or dialog). Runs fixed hooks around the engine's steps, applies the view's heads-up setting each
/// time it is shown, and clears its view-to-clear step when shown.
/// </summary>
public abstract class BaseObject : Component
{
    /// <summary>The view's own heads-up setting, set by its creation hooks.</summary>
    protected UiOperation? DisplayUiSetting;

    /// <summary>The gimmick step that showing this view clears; may be empty.</summary>
    public string OnlyViewClearGimmickKey = "";

    /// <summary>Switches the view-to-clear off (gimmick pictures set it).</summary>
    protected bool isNotClear;

    /// <summary>The view stays shown after its creation step.</summary>
    public bool initActive;

    /// <summary>The view's heads-up setting (read-only, for tests and the scene check).</summary>
    public UiOperation? UiSetting => DisplayUiSetting;

    /// <summary>Called once by the ticker's start list, shown or hidden.</summary>
    public virtual void MyStart() { }

    /// <summary>First creation hook.</summary>
    protected abstract void PreAwake();

    /// <summary>Second creation hook; runs whether or not the view hid itself.</summary>
    protected abstract void PostAwake();

    /// <summary>First enable hook.</summary>
    protected abstract void PreEnable();

    /// <summary>Last enable hook.</summary>
    protected abstract void PostEnable();

    /// <summary>First first-frame hook.</summary>
    protected abstract void PreStart();

    /// <summary>Last first-frame hook.</summary>
    protected abstract void PostStart();

    /// <inheritdoc/>
    protected override void Awake()
    {
        PreAwake();
        if (!initActive) gameObject.SetActive(false);
        PostAwake();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        PreEnable();
        if (Exists(UiManager.GetInstance()))
        {
            UiManager.GetInstance()!.DisplayUI(DisplayUiSetting!);
            if (!string.IsNullOrEmpty(OnlyViewClearGimmickKey) && !isNotClear && Exists(GimmickManager.GetInstance()))
            {
                GimmickManager.GetInstance()!.ClearGimmick(OnlyViewClearGimmickKey);
            }
        }
        PostEnable();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        PreStart();
        if (gameObject.Rect is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        PostStart();
    }
}
