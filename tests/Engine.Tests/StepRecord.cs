namespace HouseEscape.Engine.Tests;

/// <summary>A saved record with the field shapes the game stores: text keys, flags, numbers and a list.</summary>
internal sealed class StepRecord
{
    public string key = "";
    public string hintDescription = "";
    public bool clearFlag;
    public int spriteIndex;
    public float Amount;
    public List<string> notes = [];
}
