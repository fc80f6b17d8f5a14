namespace HouseEscape.Game;

/// <summary>
/// A puzzle of order buttons: solved by the first press after which the latest presses, as many as
/// <see cref="correctOrder"/> has, equal it entry by entry. Wrong presses reset nothing.
/// </summary>
public class PushInOrderGimmickPicture : BaseGimmickPicture
{
    /// <summary>The button numbers in the order they must be pressed.</summary>
    public List<int> correctOrder = [];

#pragma warning disable CS0414 // Kept with the puzzle's other fields; no step reads it.
    private readonly int nowIndex = 0;
#pragma warning restore CS0414

    private readonly List<int> history = [];
    private bool isGimmickClear;

    /// <summary>Records one press; solves the puzzle when the latest presses match the order. Never unsolves it.</summary>
    public void PushButton(int buttonNumber)
    {
        history.Add(buttonNumber);
        if (history.Count > correctOrder.Count) history.RemoveAt(0);
        var matched = 0;
        while (matched < history.Count && matched < correctOrder.Count && history[matched] == correctOrder[matched]) matched++;
        if (matched == correctOrder.Count) isGimmickClear = true;
    }

    /// <inheritdoc/>
    protected override bool CheckAnswer() => isGimmickClear;
}
