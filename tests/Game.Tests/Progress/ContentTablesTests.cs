/*
 * Pins the content a new game starts with against tables written out here in full. The constructor
 * loads the frame scene and runs one frame, after which the tests read the rows from the managers
 * and compare them by position. The first two tests check each row's fields, and the others check
 * numbers, uniqueness and the exact width of digits and marks in the Japanese texts. A change to
 * the game's content therefore needs the same change here, at the same position.
 */
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class ContentTablesTests : IDisposable
{
    // The steps of play as the game's content lists them: key, whether the first clear sounds, hint.
    private static readonly object[][] Steps =
    [
        ["viewbookstand", false, ""],
        ["shoesbox", true, "机の上の本棚を見て、靴箱の謎を解こう。"],
        ["mydeskdraw02", true, "靴箱の中を見て、自室の机の中段の謎を解こう。"],
        ["gettvstandKnob", false, "自室の机の中段の引き出しから、つまみを手に入れよう。"],
        ["viewsumpoo", false, ""],
        ["useitemKnob", false, ""],
        ["tvstand02", true, "風呂場のアメニティを見て、テレビ台の引き出しの謎を解こう。"],
        ["getchildkoi", false, "テレビ台の引き出しの中身を手に入れよう。"],
        ["setchildkoi", false, "子供の鯉を出口にセットしよう。"],
        ["intobedroom", false, "廊下2の右の扉が開いているよ。"],
        ["viewkashiwamochi", false, ""],
        ["dresserdraw03", true, "リビングの机の上の柏餅を見て、化粧台の一番下の引き出しの謎を解こう。"],
        ["mydeskdraw01", true, "寝室の絵画とヒントの紙を見て、自室の机の上段の謎を解こう。"],
        ["getripcream", false, "自室の机の上段の引き出しから、口紅を手に入れよう。"],
        ["useripcream", false, ""],
        ["treasurebox", true, "化粧台の上に口紅を並べて、靴箱の上の箱の謎を解こう。"],
        ["getsilverkey", false, "箱の中の鍵を手に入れよう。"],
        ["dresserdraw02", false, "銀のカギを使って、化粧台の中段の引き出しを開けよう。"],
        ["getmotherkoi", false, "化粧台の中段の引き出しの中身を手に入れよう。"],
        ["setmotherkoi", false, "母親の鯉を出口にセットしよう。"],
        ["intoguestroom", false, "廊下2の左の扉が開いているよ。"],
        ["viewmyroombed", false, ""],
        ["viewmainsofa", false, ""],
        ["viewsidesofa", false, ""],
        ["viewrightbed", false, ""],
        ["viewleftbed", false, ""],
        ["viewdressbox", false, ""],
        ["cushioncount", true, "家の中のクッションの数を数えて、テレビ台の引き出しの謎を解こう。"],
        ["setarrow", false, "客間にある矢立に、テレビ台の引き出しの中にあった矢をセットしよう。"],
        ["viewbuthtab", false, ""],
        ["arrow", true, "浴槽を見て、矢の謎を解こう。"],
        ["mydeskdraw03", true, "鎧を見て、自室の上段の引き出しを開けよう。"],
        ["dresserdraw01", false, "金の鍵を使って、化粧台の上段の引き出しを開けよう。"],
        ["viewentranceshoes", false, ""],
        ["underarmor", true, "玄関の靴とヒントの紙を見て、鎧の下の引き出しの謎を解こう。"],
        ["setfatherkoi", false, "父親の鯉を出口にセットしよう。"],
        ["goal", false, "さあ、出かけよう！"],
    ];

    // The items in item-bar order: key, picture name, description.
    private static readonly object[][] Items =
    [
        ["tumami", "tumami", "シャンプー型のつまみだ。"],
        ["childkoi", "childkoi", "子供の鯉だ。一番下に入れられそう。"],
        ["hintpaper001", "hintpaper001", "１つめのヒントメモだ。"],
        ["ripcream", "ripcream", "口紅だ。同じような口紅の所に戻そう。"],
        ["silverkey", "silverkey", "銀の鍵だ。大きさからすると、どこかの引き出しの鍵だと思う。"],
        ["motherkoi", "motherkoi", "母親の鯉だ。中央に入れられそう。"],
        ["arrow", "arrow", "矢だ。飾り物だろうか。本物ではなさそうだ。"],
        ["goldkey", "goldkey", "金の鍵だ。大きさからすると、どこかの引き出しの鍵だと思う。"],
        ["hintpaper002", "hintpaper002", "２つめのヒントメモだ。"],
        ["fatherkoi", "fatherkoi", "父親の鯉だ。一番上に入れられそう。"],
    ];

    /// <summary>
    /// No save folder is given, and the tests expect the tables of a new game from it.
    /// </summary>
    private readonly Harness harness = new();
    private readonly AppFrame frame;

    public ContentTablesTests()
    {
        frame = FrameScene.Load(harness);
        // The step table is filled in the manager's first frame and is empty before it, so the
        // tests would find no rows without this.
        harness.Frames(1);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void ANewGameStartsWithEveryStepOfPlayInOrderCharacterForCharacter()
    {
        var table = frame.Gimmicks.Table;
        // Checked before the loop, which visits only the expected positions and would miss an
        // extra row at the end.
        Assert.Equal(Steps.Length, table.Count);
        for (var i = 0; i < Steps.Length; i++)
        {
            var row = table[i];
            // String comparison here is exact, so a full-width character replaced by its ASCII
            // look-alike, or a change of case, fails.
            Assert.Equal((string)Steps[i][0], row.key);
            Assert.Equal((bool)Steps[i][1], row.se);
            Assert.Equal((string)Steps[i][2], row.hintDescription);
            // Progress starts empty: no step is cleared and no hint is unlocked.
            Assert.False(row.clearFlag);
            Assert.False(row.hintDisplayFlag);
        }
    }

    [Fact]
    public void ANewGameStartsWithEveryItemInOrderCharacterForCharacter()
    {
        var table = frame.Items.Table;
        // As with the steps, the count comes first so that a surplus item cannot hide behind the
        // loop.
        Assert.Equal(Items.Length, table.Count);
        for (var i = 0; i < Items.Length; i++)
        {
            var row = table[i];
            Assert.Equal((string)Items[i][0], row.key);
            Assert.Equal((string)Items[i][1], row.spriteName);
            Assert.Equal((string)Items[i][2], row.description);
            Assert.False(row.multiSprite);
            Assert.Equal(0, row.spriteIndex);
            Assert.Equal("", row.combineItemKey);
            Assert.Equal("'", row.combinedItemKey);
            // Held now and ever held are separate flags, and a new game has neither set.
            Assert.False(row.have);
            Assert.False(row.had);
            Assert.False(row.IsSelected());
            Assert.False(row.IsDisplayDetail());
        }
    }

    [Fact]
    public void TenStepsSoundTwentyFourHaveAHintAndKeysAreUnique()
    {
        var table = frame.Gimmicks.Table;
        // Positions count from 1, hence the added one: shoesbox has index 1 and appears as 2,
        // underarmor has index 34 and appears as 35.
        Assert.Equal([2, 3, 7, 12, 13, 16, 28, 31, 32, 35], table.Select((r, i) => (r, i)).Where(p => p.r.se).Select(p => p.i + 1));
        // Of the 37 steps, 13 have an empty hint, which leaves 24.
        Assert.Equal(24, table.Count(r => r.hintDescription.Length > 0));
        // A repeated key would make the distinct count smaller than the row count. Keys that
        // differ only in case count as different here.
        Assert.Equal(table.Count, table.Select(r => r.key).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(frame.Items.Table.Count, frame.Items.Table.Select(r => r.key).Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The texts mix widths: the two corridor hints use an ASCII 2, while the goal hint ends in the
    /// full-width exclamation mark U+FF01. Normalising the texts to a single width would break one
    /// or the other.
    /// </summary>
    [Theory]
    [InlineData("intobedroom", '2')]
    [InlineData("intoguestroom", '2')]
    [InlineData("goal", '\uFF01')]
    public void HintsKeepTheirOwnDigitsAndMarks(string key, char mark)
    {
        Assert.Contains(mark, frame.Gimmicks.Table.Single(r => r.key == key).hintDescription);
    }

    /// <summary>
    /// U+FF11 and U+FF12 are the full-width digits 1 and 2. Each must open its description, and no
    /// ASCII digit may appear anywhere in it.
    /// </summary>
    [Theory]
    [InlineData("hintpaper001", '\uFF11')]
    [InlineData("hintpaper002", '\uFF12')]
    public void ItemDescriptionsKeepTheirFullWidthDigits(string key, char digit)
    {
        var description = frame.Items.Table.Single(r => r.key == key).description!;
        Assert.Equal(digit, description[0]);
        Assert.DoesNotContain(description, char.IsAsciiDigit);
    }
}
