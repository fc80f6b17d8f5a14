using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The objects every scene of the game stands on: camera, the service managers, the heads-up control roots,
/// the dialog container, the fade panels and the input blocker. Tests build it around small fixtures; the
/// house builds it around the rooms.
/// </summary>
public sealed class AppFrame
{
    /// <summary>Drawing layer of the pictures.</summary>
    public const int PictureLayer = 0;

    /// <summary>Drawing layer of the dialogs.</summary>
    public const int DialogLayer = 20;

    /// <summary>Drawing layer of the heads-up controls (above dialogs: the item bar stays usable under the item dialog).</summary>
    public const int HudLayer = 30;

    /// <summary>Drawing layer of the fade panels.</summary>
    public const int FadeLayer = 90;

    /// <summary>Drawing layer of the save notices (above the fades, so they stay readable through a black-out).</summary>
    public const int NoticeLayer = 95;

    /// <summary>Drawing layer of the input blocker.</summary>
    public const int BlockerLayer = 100;

    private AppFrame(SceneBuilder b)
    {
        Builder = b;
        Camera = b.WorldObject("Main Camera", new Vector3(0, 0, -10));
        b.Add<Camera>(Camera, c => c.OrthographicSize = DesignScreen.Height / 2);
        b.Add<AdjustAspectScript>(Camera, a =>
        {
            a.baseHeight = (int)DesignScreen.Height;
            a.baseWidth = (int)DesignScreen.Width;
        });

        var managers = b.WorldObject("Managers", Vector3.Zero);
        Game = b.Add<GameManager>(b.WorldObject("GameManager", Vector3.Zero, managers), g => g.mainCamera = Camera);
        Time = b.Add<TimeManager>(b.WorldObject("TimeManager", Vector3.Zero, managers));
        Sound = b.Add<SoundManager>(b.WorldObject("SoundManager", Vector3.Zero, managers));
        Log = b.Add<LogManager>(b.WorldObject("LogManager", Vector3.Zero, managers));
        Gimmicks = b.Add<GimmickManager>(b.WorldObject("GimmickManager", Vector3.Zero, managers));
        Items = b.Add<ItemManager>(b.WorldObject("ItemManager", Vector3.Zero, managers));
        Ads = b.Add<AdMobManager>(b.WorldObject("AdMobManager", Vector3.Zero, managers), a => a.TestAdMode = true);
        Review = b.Add<AppReviewManager>(b.WorldObject("AppReviewManager", Vector3.Zero, managers));

        Stages = b.Root("Stages", PictureLayer);
        Pictures = b.Add<PictureManager>(Stages);

        Dialogs = b.Root("Dialogs", DialogLayer);
        b.Add<DialogManager>(Dialogs);

        ItemBar = b.Root("ItemBar", HudLayer);
        HintAndMenu = b.Root("HintAndMenu", HudLayer);
        DrillUp = b.Root("DrillUp", HudLayer);
        MessageArea = b.Root("MessageArea", HudLayer);
        var uiObject = b.WorldObject("UiManager", Vector3.Zero, managers);
        Ui = b.Add<UiManager>(uiObject, u =>
        {
            u.itemsButton = ItemBar;
            u.hintAndMenuButton = HintAndMenu;
            u.drillUpButton = DrillUp;
            u.messageArea = MessageArea;
        });

        var fades = b.Root("FadePanels", FadeLayer);
        WhitePanel = b.Fill(fades, "WhitePanel");
        b.Image(WhitePanel, null, Color.White, raycast: true);
        BlackPanel = b.Fill(fades, "BlackPanel");
        b.Image(BlackPanel, null, Color.Black, raycast: true);
        Fades = b.Add<FadePanelManager>(fades, f =>
        {
            f.whitePanel = WhitePanel;
            f.blackPanel = BlackPanel;
        });

        Blocker = b.Root("InputBlocker", BlockerLayer);
        b.Image(Blocker, null, Color.Clear, raycast: true);
        Lock = b.Add<UncontrolManager>(Blocker);

        // Neither notice catches taps: play goes on under them.
        var notices = b.Root("SaveNotices", NoticeLayer);
        var failing = b.Panel(notices, "cannotSave", 20, 165, 880, 110, active: false);
        b.Image(failing, null, HousePalette.DarkWood);
        b.Text(b.Fill(failing, "text"), SaveNotice.CannotSave, 44, TextAlign.Center, Color.White);
        var recovered = b.Panel(notices, "recovered", 60, 320, 960, 300, active: false);
        b.Image(recovered, null, HousePalette.DarkWood);
        var recoveredText = b.Text(b.Panel(recovered, "text", 40, 30, 880, 240), SaveNotice.PartlyRead, 44, TextAlign.MiddleLeft, Color.White);
        Notices = b.Add<SaveNotice>(notices, n =>
        {
            n.failingNotice = failing;
            n.recoveredNotice = recovered;
            n.recoveredText = recoveredText;
        });
    }

    /// <summary>Builds the frame into the builder's scene.</summary>
    public static AppFrame Build(SceneBuilder builder) => new(builder ?? throw new ArgumentNullException(nameof(builder)));

    /// <summary>The builder the frame was made with.</summary>
    public SceneBuilder Builder { get; }

    /// <summary>The main camera's object.</summary>
    public GameObject Camera { get; }

    /// <summary>The stage container (carries the picture manager); stages go under it.</summary>
    public GameObject Stages { get; }

    /// <summary>The dialog container.</summary>
    public GameObject Dialogs { get; }

    /// <summary>The item bar root.</summary>
    public GameObject ItemBar { get; }

    /// <summary>The hint-and-menu button root.</summary>
    public GameObject HintAndMenu { get; }

    /// <summary>The drill-up (back) button root.</summary>
    public GameObject DrillUp { get; }

    /// <summary>The message area root.</summary>
    public GameObject MessageArea { get; }

    /// <summary>The white fade panel.</summary>
    public GameObject WhitePanel { get; }

    /// <summary>The black fade panel.</summary>
    public GameObject BlackPanel { get; }

    /// <summary>The input blocker.</summary>
    public GameObject Blocker { get; }

    /// <summary>The game manager.</summary>
    public GameManager Game { get; }

    /// <summary>The ticker.</summary>
    public TimeManager Time { get; }

    /// <summary>The sound manager.</summary>
    public SoundManager Sound { get; }

    /// <summary>The diagnostic log.</summary>
    public LogManager Log { get; }

    /// <summary>The gimmick manager.</summary>
    public GimmickManager Gimmicks { get; }

    /// <summary>The item manager.</summary>
    public ItemManager Items { get; }

    /// <summary>The advert manager.</summary>
    public AdMobManager Ads { get; }

    /// <summary>The review manager.</summary>
    public AppReviewManager Review { get; }

    /// <summary>The picture manager.</summary>
    public PictureManager Pictures { get; }

    /// <summary>The heads-up controls manager.</summary>
    public UiManager Ui { get; }

    /// <summary>The fade manager.</summary>
    public FadePanelManager Fades { get; }

    /// <summary>The input lock manager.</summary>
    public UncontrolManager Lock { get; }

    /// <summary>The save notices.</summary>
    public SaveNotice Notices { get; }

    /// <summary>Adds a stage under the stage container.</summary>
    public GameObject Stage(string name, bool initialActive)
    {
        var stage = Builder.Fill(Stages, name);
        Builder.Add<BaseStage>(stage, s => s.initialActive = initialActive);
        return stage;
    }
}
