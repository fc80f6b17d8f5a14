/*
 * Pins the layout of the save file by reading it as plain JSON instead of through the record
 * types, so a renamed, added or reordered field fails here. Each test loads the frame scene, runs
 * a frame so the managers have their tables, makes a change that saves, and then parses the file.
 * The values sit under a key of their own, inside a "value" member.
 */
using System.Text.Json.Nodes;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class SaveFormatTests : IDisposable
{
    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Reads the file anew on each call, so call it after the last change. Its name hides the
    /// System.IO class, hence the full name inside.
    /// </summary>
    private JsonObject File() => JsonNode.Parse(System.IO.File.ReadAllText(harness.Runtime.Save.FilePath))!.AsObject();

    /// <summary>
    /// JsonObject lists properties in document order, so comparing these names checks the order as
    /// well.
    /// </summary>
    private static List<string> FieldNames(JsonNode record) => [.. record.AsObject().Select(p => p.Key)];

    [Fact]
    public void StepsAreStoredWithTheirFiveFieldsUnderGimmickData()
    {
        var frame = FrameScene.Load(harness);
        harness.Frames(1);
        // Clearing a step is what saves the table here.
        frame.Gimmicks.ClearGimmick("viewbookstand");

        var rows = File()["gimmickData"]!["value"]!.AsArray();
        Assert.Equal(GimmickTable.Rows.Count, rows.Count);
        Assert.All(rows, r => Assert.Equal(["key", "hintDescription", "se", "clearFlag", "hintDisplayFlag"], FieldNames(r!)));
        Assert.Equal("viewbookstand", (string?)rows[0]!["key"]);
        Assert.True((bool)rows[0]!["clearFlag"]!);
        Assert.Equal("机の上の本棚を見て、靴箱の謎を解こう。", (string?)rows[1]!["hintDescription"]);
        Assert.True((bool)rows[1]!["se"]!);
    }

    [Fact]
    public void ItemsAreStoredWithTheirNineFieldsUnderItemDataAndNothingOfTheRunTime()
    {
        var frame = FrameScene.Load(harness);
        harness.Frames(1);
        frame.Items.SetSelected("tumami");
        frame.Items.SetDisplayDetail("tumami", true);
        // Comes after the two flags, so the save happens while they are set and would show them as
        // extra fields.
        frame.Items.PickUpItem("tumami");

        var rows = File()["itemData"]!["value"]!.AsArray();
        Assert.Equal(ItemTable.Rows.Count, rows.Count);
        Assert.All(rows, r => Assert.Equal(
            ["key", "description", "spriteName", "multiSprite", "spriteIndex", "have", "had", "combineItemKey", "combinedItemKey"],
            FieldNames(r!)));
        var tumami = rows[0]!;
        Assert.Equal("tumami", (string?)tumami["key"]);
        Assert.True((bool)tumami["have"]!);
        Assert.True((bool)tumami["had"]!);
        Assert.Equal("'", (string?)tumami["combinedItemKey"]);
        Assert.Equal(0, (int)tumami["spriteIndex"]!);
    }

    [Fact]
    public void TheGameStartFlagAndVolumesAreStoredUnderTheirKeys()
    {
        var frame = FrameScene.Load(harness);
        harness.Frames(1);
        frame.Game.GameStart();
        frame.Sound.BgmVolumeOFF();
        frame.Sound.SeVolumeON();

        var file = File();
        Assert.True((bool)file["gameStart"]!["value"]!);
        // Off is stored as 0 and on as 0.5. Both are exact in a float, so no tolerance is needed.
        Assert.Equal(0f, (float)file["bgm"]!["value"]!);
        Assert.Equal(0.5f, (float)file["se"]!["value"]!);
    }
}
