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

    // The credits plate rests in the sky above the next-game buttons.
    private const float CreditsTop = 110;
    private const float CreditsWidth = 900;
    private const float CreditsHeight = 640;
    private const float CreditsPadding = 42;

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

        // The credits rise from under the picture's bottom edge on a plate of their own, so they read over the sky
        // and the koi alike, and stop above the next-game buttons.
        var credits = h.At(card, "credits", new Spot((HouseBuilder.PictureWidth - CreditsWidth) / 2, CreditsTop, CreditsWidth, CreditsHeight));
        b.Image(b.Fill(credits, "plate"), "ui/credits");
        credits.LocalPosition = new System.Numerics.Vector3(0, -(HouseBuilder.PictureHeight - CreditsTop + 20), 0);
        var y = CreditsPadding;
        for (var i = 0; i < Credits.Count; i++)
        {
            // The title line is large; blank lines are half a line, to keep the plate short.
            var (height, size) = i == 0 ? (100f, 72f) : Credits[i].Length == 0 ? (36f, 42f) : (68f, 42f);
            b.Text(b.Panel(credits, $"line{i}", 30, y, CreditsWidth - 60, height), Credits[i], size, TextAlign.Center, HousePalette.Ink);
            y += height;
        }
        // Below the picture the rising plate is hidden behind the same wood as the frame.
        b.Image(h.At(card, "below", new Spot(0, HouseBuilder.PictureHeight, HouseBuilder.PictureWidth, 700)), null, HousePalette.DarkWood);

        var next = h.At(card, "nextgame", new Spot(140, 900, 800, 300));
        b.Group(next);
        b.Control<ReturnToTitleButton>(HouseHud.LabelButton(b, next, "again", 100, 0, "タイトルへ戻る", 52), r => r.dataDelete = true);
        HouseHud.Link(b, HouseHud.LabelButton(b, next, "more", 100, 160, "ほかのゲームを見る", 52), HouseHud.MakerUrl);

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
