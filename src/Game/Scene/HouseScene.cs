using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The one scene of the game: the frame, the heads-up controls and dialogs, the title, the house and the ending.</summary>
public static class HouseScene
{
    /// <summary>The scene's name (returning to the title loads it again by this name).</summary>
    public const string Name = "House";

    /// <summary>Effects the house plays: the fixed set plus the picture-change sounds its buttons carry.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        "gamestart", "gameclear", "gimmickcorrect", "gimmickswitch", "itemget", "itemselect", "itemcombine",
        "itemgimmickin", "itemkeylockopen", "menuclick", "messagenext", "openthedoor", "closethedoor", "pagemove",
        "pageback", "switch", "draweropen", "boxopen", "footsteps", "water",
    ];

    /// <summary>The two pieces of music.</summary>
    public static readonly IReadOnlyList<string> Music = ["stage", "ending"];

    /// <summary>Builds the house into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene) => Build(new SceneBuilder(scene));

    /// <summary>Builds the house with <paramref name="b"/>; the result names every picture and the frame.</summary>
    public static HouseBuilder Build(SceneBuilder b)
    {
        ArgumentNullException.ThrowIfNull(b);
        Backdrop(b);
        var frame = AppFrame.Build(b);
        b.Sounds(frame.Sound, Effects, Music);
        frame.Log.maxLogLine = 300;
        frame.Log.infoOn = true;

        var house = new HouseBuilder(frame, frame.Stage("house", initialActive: true));
        HouseTitleAndEnding.Title(house);
        HouseRooms.Build(house);
        HouseTitleAndEnding.Ending(house);
        house.Finish();

        var itemDialog = HouseHud.Build(frame);
        frame.Time.myStart = [itemDialog];
        return house;
    }

    /// <summary>The wood around the picture area and the bar under the banner.</summary>
    private static void Backdrop(SceneBuilder b)
    {
        var back = b.Root("Backdrop", -10);
        b.Image(back, null, HousePalette.DarkWood);
        b.Image(b.Panel(back, "topbar", 0, 150, 1080, 150), "ui/topbar");
    }
}
