using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The rooms of the house, one method each, in the order the player first meets them.</summary>
public static class HouseRooms
{
    /// <summary>Where a room's floor arrow sits (bottom left).</summary>
    private static readonly Spot FloorArrow = new(40, 1050, 260, 160);

    /// <summary>Builds every room and close-up onto the builder's stage.</summary>
    public static void Build(HouseBuilder h)
    {
        ArgumentNullException.ThrowIfNull(h);
        MyRoom(h);
        Hallway1(h);
        Entrance(h);
        Living(h);
        Hallway2(h);
        Bathroom(h);
        Bedroom(h);
        GuestRoom(h);
        StateOverlays.Build(h);
    }

    /// <summary>The first room: the desk with its bookstand and three drawers, and the bed.</summary>
    private static void MyRoom(HouseBuilder h)
    {
        var room = h.Pic("myroom");
        h.View<MyRoomOverViewPicture>("myroom", "pictures/myroom/myroom");
        h.Go(room, "desk", new Spot(40, 380, 380, 600), "myroom_desk");
        h.Go(room, "bed", new Spot(450, 620, 360, 400), "myroom_bed");
        h.Door(room, "door", new Spot(850, 260, 190, 580), "hallway1");

        var desk = h.Detail("myroom_desk", "pictures/myroom/myroom_desk");
        h.Go(desk, "bookstand", new Spot(140, 120, 800, 330), "myroom_bookstand");
        h.Go(desk, "drawer_upperleft", new Spot(120, 520, 400, 170), "mydeskdraw01", "draweropen");
        h.Go(desk, "drawer_upperright", new Spot(560, 520, 400, 170), "mydeskdraw03", "draweropen");
        h.Go(desk, "drawer_middle", new Spot(120, 720, 840, 190), "mydeskdraw02", "draweropen");

        h.Detail("myroom_bookstand", "pictures/myroom/myroom_bookstand", "viewbookstand");
        h.Detail("myroom_bed", "pictures/myroom/myroom_bed", "viewmyroombed");

        // Upper left: the painting's counts in the order of hint paper 1.
        h.MatchPuzzle(new()
        {
            Name = "mydeskdraw01",
            Room = "myroom",
            Dials = HouseBuilder.Row3(520, DialSprites.Digits, 210, 230),
            Answer = [3, 5, 2],
            Prize = new("ripcream", "getripcream"),
        });

        // Middle: the slippers' marks in the shoe box.
        h.OrderPuzzle(new()
        {
            Name = "mydeskdraw02",
            Room = "myroom",
            Buttons =
            [
                new("circle", Spot.Square(310, 400, 200), DialSprites.Shapes[0], 0),
                new("triangle", Spot.Square(570, 400, 200), DialSprites.Shapes[1], 1),
                new("square", Spot.Square(310, 660, 200), DialSprites.Shapes[2], 2),
                new("star", Spot.Square(570, 660, 200), DialSprites.Shapes[3], 3),
            ],
            Order = [1, 3, 0, 2],
            Prize = new("tumami", "gettvstandKnob"),
        });

        // Upper right: the crests on the armour once its drape has fallen.
        h.MatchPuzzle(new()
        {
            Name = "mydeskdraw03",
            Room = "myroom",
            Dials = HouseBuilder.Row3(520, DialSprites.Shapes, 210, 230),
            Answer = [1, 0, 3],
            Prize = new("goldkey"),
        });
    }

    /// <summary>The first hallway: my room, the living room, the entrance at the far end, the way on to hallway 2.</summary>
    private static void Hallway1(HouseBuilder h)
    {
        var hall = h.Room("hallway1", "pictures/hallway1/hallway1");
        h.Door(hall, "door_myroom", new Spot(60, 300, 240, 660), "myroom");
        h.Door(hall, "door_living", new Spot(780, 300, 240, 660), "living");
        h.Go(hall, "to_entrance", new Spot(380, 300, 320, 520), "entrance", "footsteps");
        h.Go(hall, "to_hallway2", new Spot(380, 1010, 320, 170), "hallway2", "footsteps");
    }

    /// <summary>The entrance: shoe box with the box on top, the shoes, and the exit with its koi pole.</summary>
    private static void Entrance(HouseBuilder h)
    {
        var entrance = h.Room("entrance", "pictures/entrance/entrance");
        h.Go(entrance, "shoesbox", new Spot(60, 450, 380, 480), "entrance_shoesbox");
        h.Go(entrance, "exit", new Spot(470, 160, 560, 720), "entrance_exit");
        h.Go(entrance, "shoes", new Spot(460, 920, 500, 200), "entrance_shoes");
        h.Go(entrance, "back", FloorArrow, "hallway1", "footsteps");
        // The koi on the pole, seen from the room, appear as they are set, each under its arm's hook.
        KoiOnPole(h, entrance, "father", 290, "setfatherkoi");
        KoiOnPole(h, entrance, "mother", 440, "setmotherkoi");
        KoiOnPole(h, entrance, "child", 590, "setchildkoi");

        var box = h.Detail("entrance_shoesbox", "pictures/entrance/entrance_shoesbox");
        h.Go(box, "treasurebox", new Spot(330, 150, 420, 280), "treasurebox", "boxopen");
        h.Go(box, "shoesbox", new Spot(190, 430, 700, 630), "shoesbox", "boxopen");

        // The bookstand's colours, left to right.
        h.MatchPuzzle(new()
        {
            Name = "shoesbox",
            Room = "entrance",
            Dials = [new(100, 560, DialSprites.Colours), new(330, 560, DialSprites.Colours), new(560, 560, DialSprites.Colours), new(790, 560, DialSprites.Colours)],
            Answer = [1, 0, 3, 2],
        });

        // The lipsticks on the dresser, left to right.
        h.OrderPuzzle(new()
        {
            Name = "treasurebox",
            Room = "entrance",
            Buttons =
            [
                new("purple", Spot.Square(150, 810, 160), "pictures/entrance/treasurebox_btn_purple", 3),
                new("red", Spot.Square(370, 810, 160), "pictures/entrance/treasurebox_btn_red", 0),
                new("orange", Spot.Square(590, 810, 160), "pictures/entrance/treasurebox_btn_orange", 2),
                new("pink", Spot.Square(810, 810, 160), "pictures/entrance/treasurebox_btn_pink", 1),
            ],
            Order = [1, 0, 3, 2],
            // The key lies lower than usual: the box is low and wide, its inside under the lid's line.
            Prize = new("silverkey", "getsilverkey") { Y = 700 },
        });

        h.Detail("entrance_shoes", "pictures/entrance/entrance_shoes", "viewentranceshoes");

        // The exit: three koi slots, then the door opens once the father koi is set.
        var exitView = h.View<SimpleGimmickPicture>("entrance_exit", "pictures/entrance/entrance_exit",
            configure: p => p.problemGimmickKey = "setfatherkoi");
        var exit = h.Pic("entrance_exit");
        // The child and mother koi open doors out of sight, so they say so; the father koi opens this door, seen
        // opening, with nothing to tell.
        KoiSlot<UseItemButton>(h, exit, "father", 170, "setfatherkoi");
        KoiSlot<UseItemButtonForMainKey>(h, exit, "mother", 430, "setmotherkoi");
        KoiSlot<UseItemButtonForMainKey>(h, exit, "child", 690, "setchildkoi");
        var doorSpot = new Spot(120, 140, 520, 920);
        var closed = h.ClosedDoor(exit, "door_closed", doorSpot).gameObject;
        var open = h.Door(exit, "door_open", doorSpot, "goal", "pictures/entrance/exit_door_open").gameObject;
        exitView.notClearObject = [closed];
        exitView.clearObject = [open];

        var goal = h.Detail("goal", "pictures/entrance/goal", "goal");
        var clear = h.At(goal, "gameclear", new Spot(240, 260, 600, 760));
        h.B.Control<GameClearButton>(clear, g => g.nextPicture = h.Pic("endcard"));
    }

    // The hook sits 6 px inside the koi's picture; the koi hangs left of the pole, clear of it.
    private static void KoiOnPole(HouseBuilder h, GameObject room, string who, float armY, string gimmick) =>
        h.OpaqueWhenCleared(room, "koi_" + who, new Spot(842, armY - 6, 100, 62), $"pictures/entrance/room_koi_{who}", gimmick);

    // An empty slot shows its dashed guide under the hook; the guide goes with the slot once the koi hangs there.
    private static void KoiSlot<T>(HouseBuilder h, GameObject exit, string who, float y, string gimmick) where T : UseItemButton, new()
    {
        var spot = new Spot(720, y, 320, 220);
        var hung = h.Overlay(exit, "koi_" + who, spot, $"pictures/entrance/exit_koi_{who}", active: false);
        h.Use<T>(exit, "slot_" + who, spot, who + "koi", gimmick, hung, "pictures/entrance/exit_slot_guide");
    }

    /// <summary>The living room: table with kashiwamochi, two sofas, the TV stand with its two drawers.</summary>
    private static void Living(HouseBuilder h)
    {
        var living = h.Room("living", "pictures/living/living");
        h.Go(living, "tvstand", new Spot(60, 400, 420, 440), "living_tvstand");
        h.Go(living, "mainsofa", new Spot(540, 500, 500, 330), "living_mainsofa");
        h.Go(living, "table", new Spot(300, 860, 400, 230), "living_table");
        h.Go(living, "sidesofa", new Spot(760, 860, 300, 300), "living_sidesofa");
        h.Door(living, "back", FloorArrow, "hallway1");
        h.OpaqueWhenCleared(living, "knob", new Spot(140, 690, 60, 60), "pictures/living/room_knob", "useitemKnob");

        h.Detail("living_table", "pictures/living/living_table", "viewkashiwamochi");
        h.Detail("living_mainsofa", "pictures/living/living_mainsofa", "viewmainsofa");
        h.Detail("living_sidesofa", "pictures/living/living_sidesofa", "viewsidesofa");

        var stand = h.Detail("living_tvstand", "pictures/living/living_tvstand");
        var drawerSpot = new Spot(140, 640, 380, 300);
        // The knob drawer becomes a way into the drawer once the knob is on it.
        var withKnob = h.Go(stand, "drawer_knob", drawerSpot, "tvstand02", "draweropen", "pictures/living/tvstand_knob").gameObject;
        withKnob.SetActive(false);
        h.Use<UseItemButton>(stand, "drawer_noknob", drawerSpot, "tumami", "useitemKnob", withKnob);
        h.Go(stand, "drawer_count", new Spot(560, 640, 380, 300), "cushioncount", "draweropen");

        // The bottles' colours in the order of their outlines.
        h.MatchPuzzle(new()
        {
            Name = "tvstand02",
            Room = "living",
            Dials = HouseBuilder.Row3(660, DialSprites.Colours),
            Answer = [1, 2, 0],
            Prize = new("childkoi", "getchildkoi"),
        });

        // Red, blue and green cushions counted through the house, the guest room's floor cushion last.
        h.MatchPuzzle(new()
        {
            Name = "cushioncount",
            Room = "living",
            Dials = HouseBuilder.Row3(600, DialSprites.Digits),
            Answer = [4, 3, 3],
            Prize = new("arrow"),
        });
    }

    /// <summary>The second hallway: the bathroom ahead, the bedroom right and the guest room left, both closed at first.</summary>
    private static void Hallway2(HouseBuilder h)
    {
        var hall = h.Room("hallway2", "pictures/hallway2/hallway2");
        h.Door(hall, "door_bathroom", new Spot(400, 280, 280, 560), "bathroom");

        var bedroomSpot = new Spot(760, 260, 260, 700);
        h.Door(hall, "door_bedroom", bedroomSpot, "bedroom");
        h.HiddenOnceCleared(h.ClosedDoor(hall, "bedroom_closed", bedroomSpot, "pictures/hallway2/bedroomdoor_closed").gameObject, "setchildkoi");

        var guestSpot = new Spot(60, 260, 260, 700);
        h.Door(hall, "door_guestroom", guestSpot, "guestroom");
        var guestCover = h.Overlay(hall, "guestroom_closed", guestSpot, "pictures/hallway2/guestdoor_closed");
        h.B.Control<DisplayGimmickButton>(guestCover, d =>
        {
            d.gimmickKey = "setmotherkoi";
            d.toActive = false;
        });
        h.ClosedDoor(guestCover, "knock", new Spot(0, 0, guestSpot.W, guestSpot.H));

        h.Go(hall, "back", new Spot(380, 1010, 320, 170), "hallway1", "footsteps");
    }

    /// <summary>The bathroom: the towel shelf, the amenities shelf under it and the bathtub.</summary>
    private static void Bathroom(HouseBuilder h)
    {
        var bath = h.Room("bathroom", "pictures/bathroom/bathroom");
        h.Go(bath, "towels", new Spot(60, 300, 360, 180), "bathroom_towels");
        h.Go(bath, "amenities", new Spot(60, 480, 360, 300), "bathroom_amenities");
        h.Go(bath, "bathtub", new Spot(460, 600, 580, 440), "bathroom_bathtub", "water");
        h.Door(bath, "back", FloorArrow, "hallway2");
        h.Detail("bathroom_towels", "pictures/bathroom/bathroom_towels");
        h.Detail("bathroom_amenities", "pictures/bathroom/bathroom_amenities", "viewsumpoo");
        h.Detail("bathroom_bathtub", "pictures/bathroom/bathroom_bathtub", "viewbuthtab");
    }

    /// <summary>The parents' bedroom: painting, two beds, the dress box and the dresser.</summary>
    private static void Bedroom(HouseBuilder h)
    {
        var bedroom = h.Room("bedroom", "pictures/bedroom/bedroom", "intobedroom");
        h.Go(bedroom, "painting", new Spot(380, 110, 320, 250), "bedroom_painting");
        h.Go(bedroom, "dresser", new Spot(40, 590, 240, 360), "bedroom_dresser");
        h.Go(bedroom, "leftbed", new Spot(290, 560, 360, 420), "bedroom_leftbed");
        h.Go(bedroom, "rightbed", new Spot(680, 560, 360, 420), "bedroom_rightbed");
        h.Go(bedroom, "dressbox", new Spot(740, 1010, 300, 200), "bedroom_dressbox");
        h.Door(bedroom, "back", FloorArrow, "hallway2");

        h.Detail("bedroom_painting", "pictures/bedroom/bedroom_painting");
        h.Detail("bedroom_leftbed", "pictures/bedroom/bedroom_leftbed", "viewleftbed");
        h.Detail("bedroom_rightbed", "pictures/bedroom/bedroom_rightbed", "viewrightbed");
        // The dress box stays shut until its lid is lifted in its close-up; what lies inside is seen from above.
        var dressbox = h.Detail("bedroom_dressbox", "pictures/bedroom/bedroom_dressbox");
        h.OpaqueWhenCleared(dressbox, "open", HouseBuilder.Whole, "pictures/bedroom/bedroom_dressbox_open", "viewdressbox");
        var lid = h.Go(dressbox, "lid", new Spot(60, 380, 960, 610), "bedroom_dressbox_inside", "boxopen");
        lid.gimmickKeyForChangeSE = "viewdressbox";
        lid.clearSE = ChangePictureButton.DefaultSound;
        h.Detail("bedroom_dressbox_inside", "pictures/bedroom/bedroom_dressbox_inside", "viewdressbox");

        var dresser = h.Detail("bedroom_dresser", "pictures/bedroom/bedroom_dresser");
        h.Go(dresser, "lipsticks", new Spot(300, 420, 480, 150), "bedroom_lipsticks");
        h.Go(dresser, "drawer_top", new Spot(200, 600, 680, 150), "dresserdraw01", "draweropen");
        h.Go(dresser, "drawer_middle", new Spot(200, 770, 680, 150), "dresserdraw02", "draweropen");
        h.Go(dresser, "drawer_bottom", new Spot(200, 940, 680, 150), "dresserdraw03", "draweropen");
        // The lipsticks lie about on the tray until the last one is back; then all four stand in a row.
        h.OpaqueWhenCleared(dresser, "lipsticks_lined", new Spot(296, 420, 488, 154), "pictures/bedroom/dresser_lipsticks_lined", "useripcream");

        // Three lipsticks lie on the table by their empty holders, so their order shows only once the red one is
        // back and all four are stood in their places.
        var tray = h.Detail("bedroom_lipsticks", "pictures/bedroom/bedroom_lipsticks");
        var traySpot = new Spot(100, 300, 880, 810);
        var lined = h.Overlay(tray, "lined", traySpot, "pictures/bedroom/lipsticks_lined", active: false);
        h.Use<UseItemButton>(tray, "tray", traySpot, "ripcream", "useripcream", lined, "pictures/bedroom/lipsticks_scattered");

        KeyDrawer(h, "dresserdraw01", "goldkey", new("hintpaper002"));
        KeyDrawer(h, "dresserdraw02", "silverkey", new("motherkoi", "getmotherkoi"));

        // The kashiwamochi on the living-room table: white, pink, green.
        h.MatchPuzzle(new()
        {
            Name = "dresserdraw03",
            Room = "bedroom",
            Dials = HouseBuilder.Row3(600, DialSprites.Digits),
            Answer = [2, 3, 1],
            Prize = new("hintpaper001"),
        });
    }

    /// <summary>A drawer with a key lock: the key opens it and its content lies inside.</summary>
    private static void KeyDrawer(HouseBuilder h, string name, string key, Prize prize)
    {
        var view = h.View<SimpleGimmickPicture>(name, $"pictures/bedroom/{name}", configure: p => p.problemGimmickKey = name);
        var pic = h.Pic(name);
        var keyLock = h.Use<UseItemButtonForNormalKey>(pic, "lock", new Spot(440, 460, 200, 300), key, name);
        view.notClearObject = [keyLock.gameObject];
        view.clearObject = h.Opened(pic, $"pictures/bedroom/{name}_open", prize);
    }

    /// <summary>The guest room: the armour with the drawer under it, and the arrow stand.</summary>
    private static void GuestRoom(HouseBuilder h)
    {
        var room = h.Room("guestroom", "pictures/guestroom/guestroom", "intoguestroom");
        h.Go(room, "armor", new Spot(60, 240, 440, 760), "guestroom_armor");
        h.Go(room, "arrowstand", new Spot(620, 360, 400, 560), "arrow");
        h.Door(room, "back", FloorArrow, "hallway2");
        // The one cushion seen in its colour from a room: the last of the count, met only once this room is open.
        h.Overlay(room, "zabuton", new Spot(565, 940, 250, 160), "pictures/guestroom/zabuton");
        // The armour seen from the room loses its drape once the arrows are set right.
        h.OpaqueWhenCleared(room, "armor_bare", new Spot(60, 240, 440, 760), "pictures/guestroom/room_armor", "arrow");
        // The stand seen from the room shows the four arrows as they were set, lit like its close-up.
        h.OpaqueWhenCleared(room, "arrows_set", new Spot(650, 430, 340, 400), "pictures/guestroom/room_arrows_set", "arrow");

        var armor = h.Detail("guestroom_armor", "pictures/guestroom/guestroom_armor");
        h.HiddenOnceCleared(h.Overlay(armor, "drape", new Spot(160, 40, 760, 840), "pictures/guestroom/armor_drape"), "arrow");
        h.Go(armor, "drawer", new Spot(240, 900, 600, 200), "underarmor", "draweropen");

        // The shoes' numbers in the order of hint paper 2: child, father, mother.
        h.MatchPuzzle(new()
        {
            Name = "underarmor",
            Room = "guestroom",
            Dials = HouseBuilder.Row3(600, DialSprites.Digits),
            Answer = [2, 7, 4],
            Prize = new("fatherkoi"),
        });

        // The fish in the bathtub: red right, blue up, green left, gold down.
        var stand = h.View<MatchGimmickPicture>("arrow", "pictures/guestroom/arrow", configure: p => p.problemGimmickKey = "arrow");
        var pic = h.Pic("arrow");
        var dials = h.At(pic, "dials", HouseBuilder.Whole);
        var red = h.Dial(dials, "red", 120, 480, DialSprites.Arrow("red"), active: false);
        var blue = h.Dial(dials, "blue", 335, 480, DialSprites.Arrow("blue"));
        var green = h.Dial(dials, "green", 550, 480, DialSprites.Arrow("green"));
        var gold = h.Dial(dials, "gold", 765, 480, DialSprites.Arrow("gold"));
        h.Use<UseItemButton>(dials, "holder", Spot.Square(120, 480, 200), "arrow", "setarrow", red);
        // Seen from the room, each arrow stands as its dial was last turned; the red one once it is in its holder.
        // Once the stand is solved its lit overlay shows all four.
        ArrowSeenFromRoom(h, "red", red, 685, "setarrow");
        ArrowSeenFromRoom(h, "blue", blue, 748);
        ArrowSeenFromRoom(h, "green", green, 811);
        ArrowSeenFromRoom(h, "gold", gold, 874);
        stand.buttonList = [red, blue, green, gold];
        stand.corrctAnswerNumberList = [1, 0, 3, 2];
        stand.notClearObject = [dials];
        stand.clearObject = [h.OverlayFull(pic, "solved", "pictures/guestroom/arrow_solved")];
    }

    private static void ArrowSeenFromRoom(HouseBuilder h, string colour, GameObject dial, float x, string setBy = "")
    {
        var room = h.Pic("guestroom");
        var spot = new Spot(x, 590, 80, 80);
        var sprites = DialSprites.RoomArrow(colour);
        var arrow = setBy.Length == 0 ? h.Overlay(room, "arrow_" + colour, spot, sprites[0]) : h.OpaqueWhenCleared(room, "arrow_" + colour, spot, sprites[0], setBy);
        h.B.Add<DialMirror>(arrow, m =>
        {
            m.dial = dial;
            m.spriteList = [.. sprites.Select(s => h.B.Sprite(s)).OfType<Sprite>()];
        });
        h.HiddenOnceCleared(arrow, "arrow");
    }
}
