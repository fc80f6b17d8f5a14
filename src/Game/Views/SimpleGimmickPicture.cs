namespace HouseEscape.Game;

/// <summary>A puzzle picture whose gimmick another control clears; the picture follows once it is.</summary>
public class SimpleGimmickPicture : BaseGimmickPicture
{
    /// <inheritdoc/>
    protected override bool CheckAnswer() => GimmickManager.GetInstance()!.IsClear(problemGimmickKey);
}
