/*
 * Holds a full playthrough as data: each entry pairs a row's key with the taps that clear it, made
 * through a `Player`. Order matters, because an item has to be picked up before a later step uses
 * it, and ways open only as earlier rows are cleared. No step names its starting picture: `GoTo`
 * searches for a way from the current one and returns at once when already there, as in
 * "gettvstandKnob" straight after "mydeskdraw02".
 */
namespace HouseEscape.Game.Tests;

/// <summary>How a player clears each of the 37 rows, in table order; each step starts wherever the last one ended.</summary>
internal static class HouseRoute
{
    /// <summary>
    /// `Solve` reads the answer from the picture's dials, whereas `Press` needs the order spelled
    /// out here. "tumami" shows the dependence between rows: picked in "gettvstandKnob", used in
    /// "useitemKnob". The stops at "bedroom_painting" and "guestroom_armor" solve nothing
    /// themselves; they visit pictures that `HouseClues` lists for the drawer opened next.
    /// `CloseMessage` fails when no message is up, so it stands only after the steps that show one,
    /// and it also closes an advert that follows.
    /// </summary>
    public static readonly IReadOnlyList<(string Row, Action<Player> Play)> Steps =
    [
        ("viewbookstand", p => p.GoTo("myroom_bookstand")),
        ("shoesbox", p => { p.GoTo("shoesbox"); p.Solve("shoesbox"); }),
        ("mydeskdraw02", p => { p.GoTo("mydeskdraw02"); p.Press("mydeskdraw02", "triangle", "star", "circle", "square"); }),
        ("gettvstandKnob", p => { p.GoTo("mydeskdraw02"); p.Pick("tumami"); }),
        ("viewsumpoo", p => p.GoTo("bathroom_amenities")),
        ("useitemKnob", p => { p.GoTo("living_tvstand"); p.Use("tumami", "drawer_noknob"); }),
        ("tvstand02", p => { p.GoTo("tvstand02"); p.Solve("tvstand02"); }),
        ("getchildkoi", p => { p.GoTo("tvstand02"); p.Pick("childkoi"); }),
        ("setchildkoi", p => { p.GoTo("entrance_exit"); p.Use("childkoi", "slot_child"); p.CloseMessage(); }),
        ("intobedroom", p => p.GoTo("bedroom")),
        ("viewkashiwamochi", p => p.GoTo("living_table")),
        ("dresserdraw03", p => { p.GoTo("dresserdraw03"); p.Solve("dresserdraw03"); p.Pick("hintpaper001"); }),
        ("mydeskdraw01", p => { p.GoTo("bedroom_painting"); p.GoTo("mydeskdraw01"); p.Solve("mydeskdraw01"); }),
        ("getripcream", p => { p.GoTo("mydeskdraw01"); p.Pick("ripcream"); }),
        ("useripcream", p => { p.GoTo("bedroom_lipsticks"); p.Use("ripcream", "tray"); }),
        ("treasurebox", p => { p.GoTo("treasurebox"); p.Press("treasurebox", "pink", "red", "purple", "orange"); }),
        ("getsilverkey", p => { p.GoTo("treasurebox"); p.Pick("silverkey"); }),
        ("dresserdraw02", p => { p.GoTo("dresserdraw02"); p.Use("silverkey", "lock"); }),
        ("getmotherkoi", p => { p.GoTo("dresserdraw02"); p.Pick("motherkoi"); }),
        ("setmotherkoi", p => { p.GoTo("entrance_exit"); p.Use("motherkoi", "slot_mother"); p.CloseMessage(); }),
        ("intoguestroom", p => p.GoTo("guestroom")),
        ("viewmyroombed", p => p.GoTo("myroom_bed")),
        ("viewmainsofa", p => p.GoTo("living_mainsofa")),
        ("viewsidesofa", p => p.GoTo("living_sidesofa")),
        ("viewrightbed", p => p.GoTo("bedroom_rightbed")),
        ("viewleftbed", p => p.GoTo("bedroom_leftbed")),
        ("viewdressbox", p => p.GoTo("bedroom_dressbox_inside")),
        ("cushioncount", p => { p.GoTo("cushioncount"); p.Solve("cushioncount"); p.Pick("arrow"); }),
        ("setarrow", p => { p.GoTo("arrow"); p.Use("arrow", "dials/holder"); }),
        ("viewbuthtab", p => p.GoTo("bathroom_bathtub")),
        ("arrow", p => { p.GoTo("arrow"); p.Solve("arrow"); }),
        ("mydeskdraw03", p => { p.GoTo("guestroom_armor"); p.GoTo("mydeskdraw03"); p.Solve("mydeskdraw03"); p.Pick("goldkey"); }),
        ("dresserdraw01", p => { p.GoTo("dresserdraw01"); p.Use("goldkey", "lock"); p.Pick("hintpaper002"); }),
        ("viewentranceshoes", p => p.GoTo("entrance_shoes")),
        ("underarmor", p => { p.GoTo("underarmor"); p.Solve("underarmor"); p.Pick("fatherkoi"); }),
        ("setfatherkoi", p => { p.GoTo("entrance_exit"); p.Use("fatherkoi", "slot_father"); }),
        ("goal", p => p.GoTo("goal")),
    ];
}
