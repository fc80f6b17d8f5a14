using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The title picture with its start buttons and switches, and the ending card with its rolling credits.</summary>
public static class HouseTitleAndEnding
{
    /// <summary>The store page the rating button opens; a setting with a placeholder default.</summary>
    public const string StoreUrl = "https://example.com/house-escape/store";

    /// <summary>Seconds from the ending card's first frame to the start of the roll.</summary>
    public const float CreditsDelay = 1f;

    /// <summary>Seconds the credits take to roll up to their place; they settle as the next-game buttons fade in.</summary>
    public const float CreditsDuration = 5f;

    /// <summary>Where the three koi fly on the ending card's picture: nothing rests over them.</summary>
    public static readonly Spot Koi = new(140, 185, 545, 630);

    // The credits plate rests under the koi, over the house; the next-game buttons sit below the picture, where the
    // item bar is during play.
    private const float CreditsTop = 840;
    private const float CreditsWidth = 960;
    private const float CreditsHeight = 500;
    private const float CreditsPadding = 45;
    private const float ButtonsTop = 1370;

    // The bottom edge of the design screen, in the picture's own units: the credits rise from just below it.
    private const float ScreenBottom = DesignScreen.Height - HouseBuilder.PictureTop;

    /// <summary>The credits, one line each.</summary>
    public static readonly IReadOnlyList<string> Credits =
    [
        "ハウスエスケープ",
        "",
        "家族そろって、こどもの日のお出かけ。",
        "鯉のぼりも三匹そろいました。",
        "",
        "企画・プログラム・イラスト・サウンド",
        "ハウスエスケープ制作チーム",
        "",
        "遊んでくれて、ありがとう！",
    ];

    /// <summary>Builds the title (shown at start) onto the house's stage.</summary>
    public static void Title(HouseBuilder h)
    {
        ArgumentNullException.ThrowIfNull(h);
        var b = h.B;
        h.View<TitlePicture>("title", "ui/title", configure: t => t.initActive = true);
        var title = h.Pic("title");
        b.Text(h.At(title, "name", new Spot(60, 60, 960, 200)), "ハウスエスケープ", 120, TextAlign.Center, HousePalette.Ink);
        b.Text(h.At(title, "subtitle", new Spot(60, 240, 960, 80)), "家から出かけよう", 52, TextAlign.Center, HousePalette.Ink);
        StartButton(h, title, "newgame", "はじめから", initalize: true);
        StartButton(h, title, "continue", "つづきから", initalize: false);

        HouseHud.SoundSwitch(b, title, "bgm", 180, HouseBuilder.PictureTop + 1030, isBgm: true);
        HouseHud.SoundSwitch(b, title, "se", 360, HouseBuilder.PictureTop + 1030, isBgm: false);
        var star = h.Overlay(title, "rate", new Spot(580, 1030, 140, 140), "ui/star");
        var rate = b.Add<EvaluationButton>(star, e => e.googlePlayUrl = StoreUrl);
        b.Button(star, rate.OnClick);
        HouseHud.Link(b, h.Overlay(title, "link", new Spot(760, 1030, 140, 140), "ui/link"), HouseHud.MakerUrl);
    }

    private static void StartButton(HouseBuilder h, GameObject title, string name, string label, bool initalize)
    {
        var obj = HouseHud.LabelButton(h.B, title, name, 240, HouseBuilder.PictureTop + 770, label, 64);
        h.B.Control<GameStartButton>(obj, s =>
        {
            s.initalize = initalize;
            s.nextPicture = h.Pic("myroom");
        });
    }

    /// <summary>Builds the ending card: background, rolling credits, the ending script and the buttons revealed later.</summary>
    public static void Ending(HouseBuilder h)
    {
        ArgumentNullException.ThrowIfNull(h);
        var b = h.B;
        var card = h.Pic("endcard");
        b.Image(h.At(card, "picture", HouseBuilder.Whole), "ui/endcard");

        // The credits rise from under the screen's bottom edge on a plate of their own and stop under the koi.
        var credits = h.At(card, "credits", new Spot((HouseBuilder.PictureWidth - CreditsWidth) / 2, CreditsTop, CreditsWidth, CreditsHeight));
        b.Image(b.Fill(credits, "plate"), "ui/credits");
        credits.LocalPosition = new System.Numerics.Vector3(0, -(ScreenBottom - CreditsTop + 20), 0);
        var y = CreditsPadding;
        for (var i = 0; i < Credits.Count; i++)
        {
            // The title line is large; blank lines are short, to keep the plate low.
            var (height, size) = i == 0 ? (80f, 64f) : Credits[i].Length == 0 ? (20f, 40f) : (52f, 40f);
            b.Text(b.Panel(credits, $"line{i}", 30, y, CreditsWidth - 60, height), Credits[i], size, TextAlign.Center, HousePalette.Ink);
            y += height;
        }
        // In a window taller than the design screen, the rising plate is hidden below it as on a phone.
        b.Image(h.At(card, "below", new Spot(0, ScreenBottom, HouseBuilder.PictureWidth, 700)), null, Color.Black);

        // Side by side, each as wide as half the screen allows, in the shape of the button plate.
        var next = h.At(card, "nextgame", new Spot(40, ButtonsTop, 1000, 112));
        b.Group(next);
        b.Control<ReturnToTitleButton>(HouseHud.LabelButton(b, next, "again", 0, 0, "タイトルへ戻る", 44, 480, 112), r => r.dataDelete = true);
        HouseHud.Link(b, HouseHud.LabelButton(b, next, "more", 520, 0, "ほかのゲームを見る", 44, 480, 112), HouseHud.MakerUrl);

        h.View<EndCardPicture>("endcard", null, configure: e => e.nextGameButton = next);
        var script = b.Fill(card, "ending");
        b.Add<EndCardScript>(script, s =>
        {
            s.EndCard = credits;
            s.toPosY = 0;
            s.between = CreditsDuration;
            s.startMergin = CreditsDelay;
        });
    }
}
