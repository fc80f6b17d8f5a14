namespace HouseEscape.Game;

/// <summary>The items in item-bar order, as a new game starts them.</summary>
public static class ItemTable
{
    /// <summary>Key (also the picture name) and description of every item, in order.</summary>
    public static readonly IReadOnlyList<(string Key, string Description)> Rows =
    [
        ("tumami", "シャンプー型のつまみだ。"),
        ("childkoi", "子供の鯉だ。一番下に入れられそう。"),
        ("hintpaper001", "１つめのヒントメモだ。"),
        ("ripcream", "口紅だ。同じような口紅の所に戻そう。"),
        ("silverkey", "銀の鍵だ。大きさからすると、どこかの引き出しの鍵だと思う。"),
        ("motherkoi", "母親の鯉だ。中央に入れられそう。"),
        ("arrow", "矢だ。飾り物だろうか。本物ではなさそうだ。"),
        ("goldkey", "金の鍵だ。大きさからすると、どこかの引き出しの鍵だと思う。"),
        ("hintpaper002", "２つめのヒントメモだ。"),
        ("fatherkoi", "父親の鯉だ。一番上に入れられそう。"),
    ];

    /// <summary>A fresh table: nothing held, nothing ever had, no partner ("") and the product "'".</summary>
    public static List<ItemData> Build()
    {
        var table = new List<ItemData>(Rows.Count);
        foreach (var (key, description) in Rows)
        {
            table.Add(new ItemData
            {
                key = key,
                description = description,
                spriteName = key,
                multiSprite = false,
                spriteIndex = 0,
                combineItemKey = "",
                combinedItemKey = "'",
            });
        }
        return table;
    }
}
