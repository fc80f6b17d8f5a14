/*
 * Pure data that ties each puzzle to the things a player must have seen or hold to work out its
 * answer. Puzzle keys and step names are row names from `HouseRoute.Steps`, so renaming a row
 * means changing it here too. In that route each step named here comes before the puzzle it
 * serves, or the clue would arrive too late.
 */
namespace HouseEscape.Game.Tests;

/// <summary>
/// What makes each puzzle's clue, part by part (paths below the house's stage), and the step that reveals each.
/// art/LAYOUT.md describes the same in words; the clue-order test holds the house to it.
/// </summary>
internal static class HouseClues
{
    /// <summary>
    /// A path starts with the picture's name, so "arrow/dials/red" is an object inside the picture
    /// "arrow", while `Held` takes an item key instead. The second argument is the step, left out
    /// where the part waits for none. For "mydeskdraw01" the painting waits for "setchildkoi", the
    /// paper is picked up during "dresserdraw03", and the desk drawer's own picture has no step.
    /// Lookups are ordinal, so the case of a key matters.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<CluePart>> ByPuzzle = new Dictionary<string, IReadOnlyList<CluePart>>(StringComparer.Ordinal)
    {
        ["shoesbox"] = [CluePart.Shown("myroom_bookstand/picture"), CluePart.Shown("shoesbox/picture")],
        ["mydeskdraw02"] = [CluePart.Shown("shoesbox/open", "shoesbox"), CluePart.Shown("mydeskdraw02/picture")],
        ["tvstand02"] = [CluePart.Shown("bathroom_amenities/picture"), CluePart.Shown("tvstand02/picture", "useitemKnob")],
        ["dresserdraw03"] = [CluePart.Shown("living_table/picture"), CluePart.Shown("dresserdraw03/picture", "setchildkoi")],
        ["mydeskdraw01"] =
        [
            CluePart.Shown("bedroom_painting/picture", "setchildkoi"),
            CluePart.Held("hintpaper001", "dresserdraw03"),
            CluePart.Shown("mydeskdraw01/picture"),
        ],
        ["treasurebox"] =
        [
            CluePart.Shown("bedroom_lipsticks/lined", "useripcream"),
            CluePart.Shown("bedroom_dresser/lipsticks_lined", "useripcream"),
            CluePart.Shown("treasurebox/picture"),
        ],
        ["cushioncount"] =
        [
            CluePart.Shown("myroom_bed/picture"),
            CluePart.Shown("living_mainsofa/picture"),
            CluePart.Shown("living_sidesofa/picture"),
            CluePart.Shown("bedroom_rightbed/picture", "setchildkoi"),
            CluePart.Shown("bedroom_leftbed/picture", "setchildkoi"),
            CluePart.Shown("bedroom_dressbox_inside/picture", "setchildkoi"),
            CluePart.Shown("guestroom/zabuton", "setmotherkoi"),
            CluePart.Shown("cushioncount/picture"),
        ],
        ["arrow"] =
        [
            CluePart.Shown("bathroom_bathtub/picture"),
            CluePart.Shown("arrow/picture", "setmotherkoi"),
            CluePart.Shown("arrow/dials/red", "setarrow"),
        ],
        ["mydeskdraw03"] = [CluePart.Gone("guestroom_armor/drape", "arrow"), CluePart.Shown("mydeskdraw03/picture")],
        ["underarmor"] =
        [
            CluePart.Shown("entrance_shoes/picture"),
            CluePart.Held("hintpaper002", "dresserdraw01"),
            CluePart.Shown("underarmor/picture", "setmotherkoi"),
        ],
    };
}
