/*
 * Lists the coloured things that the puzzles are read from, with the sprite and rectangle where
 * each shows in every picture. ClueLooksTests turns each sighting into a case: it loads the
 * sprite's image, counts the pixels in the rectangle that match the row's colour, and asks for a
 * share of at least 0.3. A second test builds the house and checks that the picture really draws
 * the sprite named. A change to the art, to a sprite's place in a picture or to a clue's colour
 * therefore has to be matched here.
 */
namespace HouseEscape.Game.Tests;

/// <summary>
/// The clue things a player counts or reads by colour, each in every picture that shows it: a room shows at its own
/// scale what its close-up shows (the same colours, in the same number and order).
/// </summary>
internal static class ClueLooks
{
    /// <summary>
    /// Colours are written as # and six hex digits, because the test cuts them at fixed places: d9,
    /// 53 and 4f give 217, 83 and 79. A pixel matches when it is nearly opaque and each channel
    /// lies within 8 of these, so red from 209 to 225 passes. Four of the nine cushions have this
    /// colour.
    /// </summary>
    private const string Red = "#d9534f";
    /// <summary>
    /// 106, 165, 107. Two of the cushions are green, and it also closes the row of book bands,
    /// which runs blue, red, gold, green.
    /// </summary>
    private const string Green = "#6aa56b";
    /// <summary>
    /// 74, 127, 193. Three cushions are blue, which with four red and two green makes the nine;
    /// recolouring one changes the count the player makes.
    /// </summary>
    private const string Blue = "#4a7fc1";
    /// <summary>
    /// 224, 179, 65. The second slippers' star has the smallest rectangle that uses it, 3 by 3 in
    /// the room: 3 of its 9 pixels must match, since 2 give only 0.22.
    /// </summary>
    private const string Gold = "#e0b341";
    /// <summary>
    /// Matches where every channel is 247 or more, so the rectangle has to lie on the kashiwamochi
    /// itself and not on some other white fill beside it.
    /// </summary>
    private const string White = "#ffffff";
    /// <summary>
    /// 233, 138, 176. It stands next to red in the lipstick row, and the blue channel, 97 apart,
    /// keeps the two from matching each other.
    /// </summary>
    private const string Pink = "#e98ab0";
    /// <summary>
    /// A lighter green than Green, 156, 207, 138 against 106, 165, 107: every channel differs by
    /// more than 30, so neither passes for the other within the tolerance of 8.
    /// </summary>
    private const string MochiGreen = "#9ccf8a";
    /// <summary>
    /// 155, 107, 179, for the third lipstick alone, between red and orange.
    /// </summary>
    private const string Purple = "#9b6bb3";
    /// <summary>
    /// 240, 160, 75, close to Gold, yet no pixel can match both: the green channel runs from 152 to
    /// 168 here and from 171 to 187 there. Keep such a gap when changing either.
    /// </summary>
    private const string Orange = "#f0a04b";
    /// <summary>
    /// 184, 192, 200. It tells the dresser's middle lock from the gold top one, mainly by blue, 200
    /// against 65. In the room the lock's rectangle is 10 by 3, so 9 of its 30 pixels must match.
    /// </summary>
    private const string Silver = "#b8c0c8";

    /// <summary>
    /// The tests find a row by its thing and a sighting by its picture, each with Single, so a
    /// thing's name must be unique in the table and a picture may appear only once in a row.
    /// Rectangles are x, y, width and height in the sprite's own pixels, and must lie wholly inside
    /// it; for an overlay such as the open dress box they count from the overlay's corner, not the
    /// room's. A 60 by 30 cushion has 1800 pixels, of which 540 must match.
    /// </summary>
    public static readonly ClueLook[] Rows =
    [
        // The cushions of the count, room by room.
        new("my bed's cushion", Blue,
            new("myroom", "pictures/myroom/myroom", new(530, 725, 60, 30)),
            new("myroom_bed", "pictures/myroom/myroom_bed", new(460, 520, 160, 100))),
        new("sofa, left cushion", Red,
            new("living", "pictures/living/living", new(640, 590, 60, 35)),
            new("living_mainsofa", "pictures/living/living_mainsofa", new(200, 480, 160, 100))),
        new("sofa, middle cushion", Green,
            new("living", "pictures/living/living", new(760, 590, 60, 35)),
            new("living_mainsofa", "pictures/living/living_mainsofa", new(460, 460, 160, 100))),
        new("sofa, right cushion", Red,
            new("living", "pictures/living/living", new(880, 590, 60, 35)),
            new("living_mainsofa", "pictures/living/living_mainsofa", new(720, 480, 160, 100))),
        new("armchair's cushion", Blue,
            new("living", "pictures/living/living", new(890, 965, 60, 35)),
            new("living_sidesofa", "pictures/living/living_sidesofa", new(460, 480, 160, 100))),
        new("left bed, left cushion", Green,
            new("bedroom", "pictures/bedroom/bedroom", new(370, 670, 60, 30)),
            new("bedroom_leftbed", "pictures/bedroom/bedroom_leftbed", new(300, 520, 160, 100))),
        new("left bed, right cushion", Blue,
            new("bedroom", "pictures/bedroom/bedroom", new(490, 670, 60, 30)),
            new("bedroom_leftbed", "pictures/bedroom/bedroom_leftbed", new(620, 520, 160, 100))),
        new("right bed's cushion", Red,
            new("bedroom", "pictures/bedroom/bedroom", new(830, 670, 60, 30)),
            new("bedroom_rightbed", "pictures/bedroom/bedroom_rightbed", new(460, 520, 160, 100))),
        new("dress box's cushion", Red,
            new("bedroom", "pictures/bedroom/room_dressbox_open", new(130, 65, 40, 15)),
            new("bedroom_dressbox", "pictures/bedroom/bedroom_dressbox_open", new(460, 330, 160, 70)),
            new("bedroom_dressbox_inside", "pictures/bedroom/bedroom_dressbox_inside", new(460, 740, 160, 80))),

        // The bookstand's bands, left to right, from the room, the desk and the stand itself.
        new("first book's band", Blue,
            new("myroom", "pictures/myroom/myroom", new(120, 431, 26, 8)),
            new("myroom_desk", "pictures/myroom/myroom_desk", new(300, 170, 115, 22)),
            new("myroom_bookstand", "pictures/myroom/myroom_bookstand", new(260, 300, 110, 40))),
        new("second book's band", Red,
            new("myroom", "pictures/myroom/myroom", new(160, 441, 26, 8)),
            new("myroom_desk", "pictures/myroom/myroom_desk", new(445, 200, 115, 22)),
            new("myroom_bookstand", "pictures/myroom/myroom_bookstand", new(410, 360, 110, 40))),
        new("third book's band", Gold,
            new("myroom", "pictures/myroom/myroom", new(200, 427, 26, 8)),
            new("myroom_desk", "pictures/myroom/myroom_desk", new(590, 170, 115, 22)),
            new("myroom_bookstand", "pictures/myroom/myroom_bookstand", new(560, 300, 110, 40))),
        new("fourth book's band", Green,
            new("myroom", "pictures/myroom/myroom", new(240, 437, 26, 8)),
            new("myroom_desk", "pictures/myroom/myroom_desk", new(735, 200, 115, 22)),
            new("myroom_bookstand", "pictures/myroom/myroom_bookstand", new(710, 360, 110, 40))),

        // The bath bottles, left to right.
        new("pump bottle", Green,
            new("bathroom", "pictures/bathroom/bathroom", new(112, 597, 36, 16)),
            new("bathroom_amenities", "pictures/bathroom/bathroom_amenities", new(180, 775, 160, 60))),
        new("tube", Red,
            new("bathroom", "pictures/bathroom/bathroom", new(216, 534, 46, 14)),
            new("bathroom_amenities", "pictures/bathroom/bathroom_amenities", new(480, 560, 160, 50))),
        new("jar", Blue,
            new("bathroom", "pictures/bathroom/bathroom", new(321, 585, 8, 28)),
            new("bathroom_amenities", "pictures/bathroom/bathroom_amenities", new(760, 818, 160, 30))),

        // The kashiwamochi on the living-room table, under their leaves.
        new("kashiwamochi, back middle", Pink,
            new("living", "pictures/living/living", new(491, 902, 12, 4)),
            new("living_table", "pictures/living/living_table", new(510, 690, 60, 12))),
        new("kashiwamochi, front left", MochiGreen,
            new("living", "pictures/living/living", new(477, 914, 12, 4)),
            new("living_table", "pictures/living/living_table", new(350, 875, 60, 12))),
        new("kashiwamochi, front middle", White,
            new("living", "pictures/living/living", new(504, 914, 12, 4)),
            new("living_table", "pictures/living/living_table", new(530, 865, 60, 12))),

        // The marks on the slippers in the shoe cabinet, pair by pair.
        new("first slippers' triangle", Blue,
            new("entrance", "pictures/entrance/room_cabinet_open", new(77, 135, 5, 4)),
            new("shoesbox", "pictures/entrance/shoesbox_open", new(150, 535, 24, 18))),
        new("second slippers' star", Gold,
            new("entrance", "pictures/entrance/room_cabinet_open", new(153, 133, 3, 3)),
            new("shoesbox", "pictures/entrance/shoesbox_open", new(374, 530, 16, 14))),
        new("third slippers' circle", Red,
            new("entrance", "pictures/entrance/room_cabinet_open", new(226, 131, 6, 6)),
            new("shoesbox", "pictures/entrance/shoesbox_open", new(588, 522, 28, 28))),
        new("fourth slippers' square", Green,
            new("entrance", "pictures/entrance/room_cabinet_open", new(300, 131, 7, 7)),
            new("shoesbox", "pictures/entrance/shoesbox_open", new(805, 519, 34, 34))),
        // The colours over the cushion drawer's dials, from the room, the TV stand and the drawer's own lock.
        new("cushion drawer's red mark", Red,
            new("living", "pictures/living/living", new(318, 707, 16, 5)),
            new("living_tvstand", "pictures/living/living_tvstand", new(640, 728, 40, 12)),
            new("cushioncount", "pictures/living/cushioncount", new(240, 480, 100, 30))),
        new("cushion drawer's blue mark", Blue,
            new("living", "pictures/living/living", new(358, 707, 16, 5)),
            new("living_tvstand", "pictures/living/living_tvstand", new(730, 728, 40, 12)),
            new("cushioncount", "pictures/living/cushioncount", new(490, 480, 100, 30))),
        new("cushion drawer's green mark", Green,
            new("living", "pictures/living/living", new(398, 707, 16, 5)),
            new("living_tvstand", "pictures/living/living_tvstand", new(820, 728, 40, 12)),
            new("cushioncount", "pictures/living/cushioncount", new(740, 480, 100, 30))),

        // The lipsticks standing back in their row on the dresser's tray, left to right.
        new("first lipstick in the row", Pink,
            new("bedroom", "pictures/bedroom/room_lipsticks_lined", new(19, 8, 3, 6)),
            new("bedroom_dresser", "pictures/bedroom/dresser_lipsticks_lined", new(55, 20, 18, 30)),
            new("bedroom_lipsticks", "pictures/bedroom/lipsticks_lined", new(115, 150, 70, 90))),
        new("second lipstick in the row", Red,
            new("bedroom", "pictures/bedroom/room_lipsticks_lined", new(57, 8, 3, 6)),
            new("bedroom_dresser", "pictures/bedroom/dresser_lipsticks_lined", new(175, 20, 18, 30)),
            new("bedroom_lipsticks", "pictures/bedroom/lipsticks_lined", new(315, 150, 70, 90))),
        new("third lipstick in the row", Purple,
            new("bedroom", "pictures/bedroom/room_lipsticks_lined", new(95, 8, 3, 6)),
            new("bedroom_dresser", "pictures/bedroom/dresser_lipsticks_lined", new(295, 20, 18, 30)),
            new("bedroom_lipsticks", "pictures/bedroom/lipsticks_lined", new(515, 150, 70, 90))),
        new("fourth lipstick in the row", Orange,
            new("bedroom", "pictures/bedroom/room_lipsticks_lined", new(133, 8, 3, 6)),
            new("bedroom_dresser", "pictures/bedroom/dresser_lipsticks_lined", new(415, 20, 18, 30)),
            new("bedroom_lipsticks", "pictures/bedroom/lipsticks_lined", new(715, 150, 70, 90))),

        // Which key each of the dresser's drawers takes, by its lock's colour.
        new("dresser's top lock", Gold,
            new("bedroom", "pictures/bedroom/bedroom", new(205, 794, 10, 3)),
            new("bedroom_dresser", "pictures/bedroom/bedroom_dresser", new(680, 696, 40, 12))),
        new("dresser's middle lock", Silver,
            new("bedroom", "pictures/bedroom/bedroom", new(205, 848, 10, 3)),
            new("bedroom_dresser", "pictures/bedroom/bedroom_dresser", new(680, 866, 40, 12))),
    ];
}
