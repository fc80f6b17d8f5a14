using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The title picture with its start buttons and switches, and the ending card with its rolling credits.</summary>
public static class HouseTitleAndEnding
{
    /// <summary>The store page the rating button opens; a setting with a placeholder default.</summary>
    public const string StoreUrl = "https://example.com/house-escape/store";

    /// <summary>Seconds from the ending card's first frame to the start of the roll.</summary>
    public const float CreditsDelay = 1.5f;

    /// <summary>Seconds the credits take to roll past.</summary>
    public const float CreditsDuration = 18f;

    private const float CreditsHeight = 1500;

    /// <summary>The credits, one line each.</summary>
    public static readonly IReadOnlyList<string> Credits =
    [
        "ハウスエスケープ",
        "",
        "家族そろって、こどもの日のお出かけ。",
        "鯉のぼりも三匹そろいました。",
        "",
        "企画・プログラム　ハウスエスケープ制作チーム",
        "イラスト　ハウスエスケープ制作チーム",
        "サウンド　ハウスエスケープ制作チーム",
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

        var bgm = HouseHud.SoundSwitch(b, title, "bgm", 180, HouseBuilder.PictureTop + 1030, isBgm: true);
        var se = HouseHud.SoundSwitch(b, title, "se", 360, HouseBuilder.PictureTop + 1030, isBgm: false);
        _ = (bgm, se);
        var star = h.Overlay(title, "rate", new Spot(580, 1030, 140, 140), "ui/star");
        var rate = b.Add<EvaluationButton>(star, e => e.googlePlayUrl = StoreUrl);
        b.Button(star, rate.OnClick);
        var linkObj = h.Overlay(title, "link", new Spot(760, 1030, 140, 140), "ui/link");
        var link = b.Add<OpenUrlButton>(linkObj, u => u.url = HouseHud.MakerUrl);
        b.Button(linkObj, link.OnClick);
    }

    private static void StartButton(HouseBuilder h, GameObject title, string name, string label, bool initalize)
    {
        var b = h.B;
        var obj = h.At(title, name, new Spot(240, 760, 600, 160));
        b.Image(obj, "ui/button");
        b.Text(b.Fill(obj, "label"), label, 64, TextAlign.Center, HousePalette.Ink);
        b.Control<GameStartButton>(obj, s =>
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
        b.Image(h.At(card, "picture", new Spot(0, 0, HouseBuilder.PictureWidth, HouseBuilder.PictureHeight)), "ui/endcard");

        // The credits start below the picture and roll up past its top.
        var credits = h.At(card, "credits", new Spot(90, 0, 900, CreditsHeight));
        credits.LocalPosition = new System.Numerics.Vector3(0, -(HouseBuilder.PictureHeight + 100), 0);
        for (var i = 0; i < Credits.Count; i++)
        {
            b.Text(b.Panel(credits, $"line{i}", 0, i * 110, 900, 100), Credits[i], i == 0 ? 76 : 46, TextAlign.Center, HousePalette.Ink);
        }

        var next = h.At(card, "nextgame", new Spot(140, 900, 800, 300));
        b.Group(next);
        var again = b.Panel(next, "again", 100, 0, 600, 140);
        b.Image(again, "ui/button");
        b.Text(b.Fill(again, "label"), "タイトルへ戻る", 52, TextAlign.Center, HousePalette.Ink);
        b.Control<ReturnToTitleButton>(again, r => r.dataDelete = true);
        var more = b.Panel(next, "more", 100, 160, 600, 140);
        b.Image(more, "ui/button");
        b.Text(b.Fill(more, "label"), "ほかのゲームを見る", 52, TextAlign.Center, HousePalette.Ink);
        var link = b.Add<OpenUrlButton>(more, u => u.url = HouseHud.MakerUrl);
        b.Button(more, link.OnClick);

        h.View<EndCardPicture>("endcard", null, configure: e => e.nextGameButton = next);
        var script = b.Fill(card, "ending");
        b.Add<EndCardScript>(script, s =>
        {
            s.EndCard = credits;
            s.toPosY = CreditsHeight + 400;
            s.between = CreditsDuration;
            s.startMergin = CreditsDelay;
        });
    }
}
