using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>What the window needs to start the game: the scenes, the first one, and every text the game can show.</summary>
public static class GameEntry
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = HouseScene.Name;

    /// <summary>Registers every scene of the game with the engine.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.RegisterScene(HouseScene.Name, HouseScene.Build);
    }

    /// <summary>
    /// Readies, on any thread, what the first frame of a new game would otherwise do slowly: writing the two content
    /// tables, saved there for the first time.
    /// </summary>
    public static void Prepare()
    {
        SaveStore.PrepareRecords(GimmickTable.Build());
        SaveStore.PrepareRecords(ItemTable.Build());
    }

    /// <summary>Every text the game can show, including those set while playing (the font is built from them).</summary>
    public static IEnumerable<string> AllTexts()
    {
        foreach (var row in GimmickTable.Rows) yield return row.Hint;
        foreach (var row in ItemTable.Rows) yield return row.Description;
        yield return MessageArea.OpenKeyMessage;
        yield return HintDescription.Invitation;
        yield return HintDescription.Apology;
        yield return DisplayHintScript.ShowError;
        foreach (var text in ReviewCardLayout.Texts) yield return text;
        foreach (var text in SaveNotice.Texts) yield return text;
    }
}
