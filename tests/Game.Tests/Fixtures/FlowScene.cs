using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>
/// A game from title to ending on the play fixture's stage: the title with the new-game and continue buttons, the
/// first room with two return-to-title buttons, the final picture with the game-clear button, and the ending card
/// with its next-game button and the rolling credits that carry the ending script.
/// </summary>
public sealed class FlowScene
{
    /// <summary>Paths of the controls and pictures, for taps.</summary>
    public const string Title = "Stages/Stage/Title", NewGame = Title + "/NewGame", Continue = Title + "/Continue",
        Room = "Stages/Stage/Room", Return = Room + "/Return", Reset = Room + "/Reset",
        Final = "Stages/Stage/Final", Clear = Final + "/Clear",
        EndCard = "Stages/Stage/EndCard", NextGame = EndCard + "/NextGame", Credits = EndCard + "/Credits";

    /// <summary>Where the credits stop rolling.</summary>
    public const float RollTo = 1600;

    /// <summary>Seconds the credits roll.</summary>
    public const float RollSeconds = 8;

    /// <summary>Seconds from the ending script's first frame to the roll.</summary>
    public const float RollDelay = 2;

    /// <summary>Builds the four pictures onto the fixture's stage.</summary>
    public FlowScene(PlayFixture play)
    {
        ArgumentNullException.ThrowIfNull(play);
        var b = play.Builder;
        TitlePicture = play.Picture<TitlePicture>("Title", initActive: true);
        RoomPicture = play.Picture<MyRoomOverViewPicture>("Room");
        FinalPicture = play.Picture<BasePicture>("Final");
        var card = b.Fill(play.Stage, "EndCard");
        b.Image(card, "ui/endcard", raycast: true);
        var next = b.Panel(card, "NextGame", 290, 1500, 500, 160);
        b.Image(next, "ui/button", raycast: true);
        b.Group(next);
        var credits = b.Panel(card, "Credits", 140, 200, 800, 600);
        b.Text(credits, "おめでとう！");
        EndCardScript = b.Add<EndCardScript>(credits, s =>
        {
            s.EndCard = credits;
            s.toPosY = RollTo;
            s.between = RollSeconds;
            s.startMergin = RollDelay;
        });
        EndCardPicture = b.Add<EndCardPicture>(card, e => e.nextGameButton = next);

        var title = TitlePicture.gameObject;
        var room = RoomPicture.gameObject;
        play.Control<GameStartButton>(title, "NewGame", s =>
        {
            s.initalize = true;
            s.nextPicture = room;
        });
        play.Control<GameStartButton>(title, "Continue", s => s.nextPicture = room);
        play.Control<ReturnToTitleButton>(room, "Return");
        play.Control<ReturnToTitleButton>(room, "Reset", r => r.dataDelete = true);
        play.Control<GameClearButton>(FinalPicture.gameObject, "Clear", c =>
        {
            c.nextPicture = card;
            c.fadePanel = play.Frame.WhitePanel;
        });
    }

    /// <summary>The title.</summary>
    public TitlePicture TitlePicture { get; }

    /// <summary>The first room.</summary>
    public MyRoomOverViewPicture RoomPicture { get; }

    /// <summary>The final picture.</summary>
    public BasePicture FinalPicture { get; }

    /// <summary>The ending card.</summary>
    public EndCardPicture EndCardPicture { get; }

    /// <summary>The ending script on the credits.</summary>
    public EndCardScript EndCardScript { get; }
}
