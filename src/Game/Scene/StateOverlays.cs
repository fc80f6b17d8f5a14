namespace HouseEscape.Game;

/// <summary>
/// What one picture opened, took or set, seen from the other pictures that show the same thing: each overlay
/// turns opaque once its step is cleared, drawn over the picture it lies in. Added after the rooms are built, so
/// every overlay lies above its picture's own art and hotspots (it takes no taps).
/// </summary>
public static class StateOverlays
{
    /// <summary>Picture, overlay name, where it lies, its sprite under <c>pictures/</c>, and the step it follows.</summary>
    private static readonly (string Picture, string Name, Spot Spot, string Sprite, string Gimmick)[] Rows =
    [
        // The desk's drawers, upper left, upper right and middle, from the room and from the desk's close-up; the
        // upper two also from under the bookstand.
        ("myroom", "drawer01_open", new(86, 570, 148, 88), "myroom/room_drawer01_open", "mydeskdraw01"),
        ("myroom", "drawer03_open", new(226, 570, 148, 88), "myroom/room_drawer03_open", "mydeskdraw03"),
        ("myroom", "drawer02_open", new(82, 655, 296, 100), "myroom/room_drawer02_open", "mydeskdraw02"),
        ("myroom_desk", "drawer01_open", new(102, 514, 436, 202), "myroom/desk_drawer01_open", "mydeskdraw01"),
        ("myroom_desk", "drawer03_open", new(542, 514, 436, 202), "myroom/desk_drawer03_open", "mydeskdraw03"),
        ("myroom_desk", "drawer02_open", new(89, 714, 902, 225), "myroom/desk_drawer02_open", "mydeskdraw02"),
        ("myroom_bookstand", "drawer01_open", new(70, 954, 468, 286), "myroom/bookstand_drawer01_open", "mydeskdraw01"),
        ("myroom_bookstand", "drawer03_open", new(542, 954, 468, 286), "myroom/bookstand_drawer03_open", "mydeskdraw03"),

        // The front door at the far end of the first hallway stands open once the last koi is set.
        ("hallway1", "front_door_open", new(450, 360, 180, 420), "hallway1/front_door_open", "setfatherkoi"),

        // The shoe cabinet, the box on it and the front door, from the entrance and from the cabinet's close-up.
        ("entrance", "cabinet_open", new(42, 594, 416, 346), "entrance/room_cabinet_open", "shoesbox"),
        ("entrance", "box_open", new(130, 423, 240, 200), "entrance/room_box_open", "treasurebox"),
        ("entrance", "door_open", new(520, 180, 300, 700), "entrance/room_door_open", "setfatherkoi"),
        ("entrance_shoesbox", "doors_open", new(116, 394, 848, 702), "entrance/shoesbox_doors_open", "shoesbox"),
        ("entrance_shoesbox", "box_open", new(300, 64, 480, 380), "entrance/shoesbox_box_open", "treasurebox"),

        // The TV stand's two drawers pulled out once solved; the knob stays on the left one.
        ("living", "knobdrawer_open", new(79, 669, 188, 138), "living/room_knobdrawer_open", "tvstand02"),
        ("living", "countdrawer_open", new(273, 669, 188, 138), "living/room_countdrawer_open", "cushioncount"),
        ("living_tvstand", "knobdrawer_open", new(123, 634, 415, 348), "living/tvstand_knobdrawer_open", "tvstand02"),
        ("living_tvstand", "countdrawer_open", new(543, 634, 415, 348), "living/tvstand_countdrawer_open", "cushioncount"),

        // The dresser's drawers, top to bottom; the lipsticks standing back in their row on its tray; the dress box
        // once looked into. The dresser's close-up draws its row with its own overlay.
        ("bedroom", "drawer01_open", new(44, 777, 232, 57), "bedroom/room_drawer01_open", "dresserdraw01"),
        ("bedroom", "drawer02_open", new(44, 830, 232, 58), "bedroom/room_drawer02_open", "dresserdraw02"),
        ("bedroom", "drawer03_open", new(44, 884, 232, 58), "bedroom/room_drawer03_open", "dresserdraw03"),
        ("bedroom", "lipsticks_lined", new(82, 722, 156, 49), "bedroom/room_lipsticks_lined", "useripcream"),
        ("bedroom", "dressbox_open", new(740, 950, 300, 260), "bedroom/room_dressbox_open", "viewdressbox"),
        ("bedroom_dresser", "drawer01_open", new(174, 594, 733, 180), "bedroom/dresser_drawer01_open", "dresserdraw01"),
        ("bedroom_dresser", "drawer02_open", new(174, 764, 733, 180), "bedroom/dresser_drawer02_open", "dresserdraw02"),
        ("bedroom_dresser", "drawer03_open", new(174, 934, 733, 180), "bedroom/dresser_drawer03_open", "dresserdraw03"),

        // The drawer under the armour, from the room and from the armour's close-up.
        ("guestroom", "armor_drawer_open", new(80, 803, 400, 84), "guestroom/room_armor_drawer_open", "underarmor"),
        ("guestroom_armor", "drawer_open", new(237, 904, 606, 202), "guestroom/armor_drawer_open", "underarmor"),
    ];

    /// <summary>Adds every overlay; the pictures must already exist.</summary>
    public static void Build(HouseBuilder h)
    {
        ArgumentNullException.ThrowIfNull(h);
        foreach (var (picture, name, spot, sprite, gimmick) in Rows)
        {
            h.OpaqueWhenCleared(h.Pic(picture), name, spot, "pictures/" + sprite, gimmick);
        }
    }
}
