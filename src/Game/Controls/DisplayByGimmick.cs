using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Shows or hides its object each time it is enabled: the last listed rule whose gimmick is cleared decides.</summary>
public class DisplayByGimmick : Component
{
    /// <summary>The rules, in order.</summary>
    public List<DisplayData> displayData = [];

    /// <summary>The visibility when no listed gimmick is cleared.</summary>
    public bool initialStatus;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var gimmicks = GimmickManager.GetInstance();
        if (!Exists(gimmicks)) return;
        var status = initialStatus;
        foreach (var row in displayData)
        {
            if (gimmicks.IsClear(row.gimmick)) status = row.display;
        }
        gameObject.SetActive(status);
    }
}
