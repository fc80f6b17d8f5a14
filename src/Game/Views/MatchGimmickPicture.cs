using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A puzzle of dials: solved while every dial shows its right picture.</summary>
public class MatchGimmickPicture : BaseGimmickPicture
{
    /// <summary>The error logged when the dials and the answers are not paired one to one.</summary>
    public const string LengthMismatch = "Difference between buttonList.Length and corrctAnswerNumberList.Length";

    /// <summary>The dials, in answer order; each carries a <see cref="SequenceButton"/>.</summary>
    public GameObject[] buttonList = [];

    /// <summary>For each dial, the index of its right picture.</summary>
    public int[] corrctAnswerNumberList = [];

    /// <inheritdoc/>
    protected override void PostStart()
    {
        base.PostStart();
        if (buttonList.Length != corrctAnswerNumberList.Length) LogManager.GetInstance()!.Error(LengthMismatch);
    }

    /// <inheritdoc/>
    protected override bool CheckAnswer()
    {
        // Only dials that have an answer are compared: a list mismatch is logged at start and must not make the
        // puzzle unsolvable or read past either list.
        var count = Math.Min(buttonList.Length, corrctAnswerNumberList.Length);
        for (var i = 0; i < count; i++)
        {
            var dial = buttonList[i].GetComponent<SequenceButton>();
            if (dial is null || dial.GetIndex() != corrctAnswerNumberList[i]) return false;
        }
        return true;
    }
}
