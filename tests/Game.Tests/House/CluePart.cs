namespace HouseEscape.Game.Tests;

/// <summary>
/// One thing a puzzle's answer needs the player to have seen: an object of a picture shown (drawn and not
/// transparent), an object of a picture gone (a cover that has fallen), or an item held (a note read in its
/// dialog). <see cref="RevealedBy"/> is the step whose clearing first lets the player see it ("" from the start).
/// </summary>
internal sealed record CluePart(string Sight, string RevealedBy)
{
    public static CluePart Shown(string path, string revealedBy = "") => new(path, revealedBy);

    public static CluePart Gone(string path, string revealedBy) => new("!" + path, revealedBy);

    public static CluePart Held(string item, string revealedBy) => new("item:" + item, revealedBy);
}
