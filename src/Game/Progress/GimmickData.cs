namespace HouseEscape.Game;

/// <summary>One step of the gimmick chain; every field is saved.</summary>
[Serializable]
public class GimmickData
{
    /// <summary>The step's key; unique in the table, compared exactly.</summary>
    public string key = "";

    /// <summary>The step's hint; empty when the step has none.</summary>
    public string hintDescription = "";

    /// <summary>The first clear plays the correct-answer effect.</summary>
    public bool se;

    /// <summary>The step is cleared.</summary>
    public bool clearFlag;

    /// <summary>The step's hint is unlocked.</summary>
    public bool hintDisplayFlag;

    /// <summary>Marks the step cleared.</summary>
    public void Clear() => clearFlag = true;

    /// <summary>Whether the step is cleared.</summary>
    public bool isClear() => clearFlag;

    /// <summary>Unlocks the step's hint.</summary>
    public void DisplayHint() => hintDisplayFlag = true;

    /// <summary>Whether the step's hint is unlocked.</summary>
    public bool isDisplayHint() => hintDisplayFlag;

    /// <summary>The step's hint text.</summary>
    public string GetHintDescription() => hintDescription;
}
