using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// A close-up holding one puzzle tied to the gimmick <see cref="problemGimmickKey"/>. Each showing starts from the
/// unsolved objects unless the gimmick is cleared; from its first showing on, every tick of the ticker checks the
/// answer, and while the picture is shown, the answer is right and every earlier gimmick is cleared, it clears
/// its gimmick and shows its solved objects.
/// </summary>
public abstract class BaseGimmickPicture : BaseDetailPicture
{
    private bool isClear;

    /// <summary>The gimmick the puzzle clears; empty for a picture without a puzzle.</summary>
    public string problemGimmickKey = "";

    /// <summary>Shown while the puzzle is unsolved.</summary>
    public List<GameObject> notClearObject = [];

    /// <summary>Shown once the puzzle is solved.</summary>
    public List<GameObject> clearObject = [];

    /// <summary>Whether the answer is right now.</summary>
    protected abstract bool CheckAnswer();

    /// <inheritdoc/>
    protected override void PreEnable()
    {
        // A puzzle is cleared by its answer, never merely by being seen.
        isNotClear = true;
        if (GimmickManager.GetInstance()!.IsClear(problemGimmickKey)) return;
        foreach (var obj in notClearObject) obj.SetActive(true);
        foreach (var obj in clearObject) obj.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void PostEnable()
    {
        base.PostEnable();
        if (!string.IsNullOrEmpty(problemGimmickKey) && GimmickManager.GetInstance()!.IsClear(problemGimmickKey)) ToClear();
    }

    /// <inheritdoc/>
    protected override void PostStart()
    {
        if (!string.IsNullOrEmpty(problemGimmickKey)) TimeManager.GetInstance()!.AddActionEachSecond(CheckAnswerOnTick);
    }

    private void ToClear()
    {
        foreach (var obj in notClearObject) obj.SetActive(false);
        foreach (var obj in clearObject) obj.SetActive(true);
    }

    private void CheckAnswerOnTick()
    {
        if (!gameObject.ActiveInHierarchy) return;
        var gimmicks = GimmickManager.GetInstance()!;
        if (!gimmicks.PrepareGimmick(problemGimmickKey)) return;
        var wasClear = isClear;
        isClear = CheckAnswer();
        if (!isClear) return;
        // Every right tick clears again: only the first sounds and locks, but each one saves the table.
        gimmicks.ClearGimmick(problemGimmickKey);
        if (!wasClear) ToClear();
    }
}
