/*
 * Supplies the fixed script of the game as rows that Build turns into the mutable records
 * GimmickManager loads and saves. Row order is a rule of play: PrepareGimmick lets a step through
 * only when the rows above it are cleared, so "shoesbox" waits for "viewbookstand", and a row put
 * in the middle holds back those below it. Hints follow the same order but skip rows with empty
 * text, so a new game's first hint is the one of "shoesbox", the second row. Keys are matched by
 * exact text, and clearing a key found in no row does nothing.
 */
namespace HouseEscape.Game;

/// <summary>The steps of play in order, as a new game starts them.</summary>
public static class GimmickTable
{
    /// <summary>Key, whether the first clear sounds, and hint of every step, in order.</summary>
    public static readonly IReadOnlyList<(string Key, bool Se, string Hint)> Rows =
    [
        ("viewbookstand", false, ""),
        ("shoesbox", true, "机の上の本棚を見て、靴箱の謎を解こう。"),
        ("mydeskdraw02", true, "靴箱の中を見て、自室の机の中段の謎を解こう。"),
        ("gettvstandKnob", false, "自室の机の中段の引き出しから、つまみを手に入れよう。"),
        ("viewsumpoo", false, ""),
        ("useitemKnob", false, ""),
        ("tvstand02", true, "風呂場のアメニティを見て、テレビ台の引き出しの謎を解こう。"),
        ("getchildkoi", false, "テレビ台の引き出しの中身を手に入れよう。"),
        ("setchildkoi", false, "子供の鯉を出口にセットしよう。"),
        ("intobedroom", false, "廊下2の右の扉が開いているよ。"),
        ("viewkashiwamochi", false, ""),
        ("dresserdraw03", true, "リビングの机の上の柏餅を見て、化粧台の一番下の引き出しの謎を解こう。"),
        ("mydeskdraw01", true, "寝室の絵画とヒントの紙を見て、自室の机の上段の謎を解こう。"),
        ("getripcream", false, "自室の机の上段の引き出しから、口紅を手に入れよう。"),
        ("useripcream", false, ""),
        ("treasurebox", true, "化粧台の上に口紅を並べて、靴箱の上の箱の謎を解こう。"),
        ("getsilverkey", false, "箱の中の鍵を手に入れよう。"),
        ("dresserdraw02", false, "銀のカギを使って、化粧台の中段の引き出しを開けよう。"),
        ("getmotherkoi", false, "化粧台の中段の引き出しの中身を手に入れよう。"),
        ("setmotherkoi", false, "母親の鯉を出口にセットしよう。"),
        ("intoguestroom", false, "廊下2の左の扉が開いているよ。"),
        ("viewmyroombed", false, ""),
        ("viewmainsofa", false, ""),
        ("viewsidesofa", false, ""),
        ("viewrightbed", false, ""),
        ("viewleftbed", false, ""),
        ("viewdressbox", false, ""),
        ("cushioncount", true, "家の中のクッションの数を数えて、テレビ台の引き出しの謎を解こう。"),
        ("setarrow", false, "客間にある矢立に、テレビ台の引き出しの中にあった矢をセットしよう。"),
        ("viewbuthtab", false, ""),
        ("arrow", true, "浴槽を見て、矢の謎を解こう。"),
        ("mydeskdraw03", true, "鎧を見て、自室の上段の引き出しを開けよう。"),
        ("dresserdraw01", false, "金の鍵を使って、化粧台の上段の引き出しを開けよう。"),
        ("viewentranceshoes", false, ""),
        ("underarmor", true, "玄関の靴とヒントの紙を見て、鎧の下の引き出しの謎を解こう。"),
        ("setfatherkoi", false, "父親の鯉を出口にセットしよう。"),
        ("goal", false, "さあ、出かけよう！"),
    ];

    /// <summary>A fresh table: every step uncleared and its hint locked.</summary>
    public static List<GimmickData> Build()
    {
        // Each call makes its own list and records, so flags set during play never reach Rows or a
        // later new game.
        var table = new List<GimmickData>(Rows.Count);
        // Copies in row order, which the order rule relies on; clearFlag and hintDisplayFlag are
        // not set here and so keep the bool default, false.
        foreach (var (key, se, hint) in Rows) table.Add(new GimmickData { key = key, hintDescription = hint, se = se });
        return table;
    }
}
