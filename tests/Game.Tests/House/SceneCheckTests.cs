/*
 * Builds the real house scene in a headless harness and checks the objects it made against the
 * game's tables, without playing the game. xUnit makes a new instance of the class for each test,
 * so the constructor's build is fresh every time and no test sees another's changes. The tests
 * gather components with FindAll and compare their keys, sounds or rectangles with the tables or
 * with each other. Where a whole list is checked, the faults are collected first and asserted at
 * the end, so that one run names each offending object.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>The house's authored content is consistent: every key, sound and picture it names exists, and every puzzle is well formed.</summary>
public sealed class SceneCheckTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly SceneBuilder builder;
    private readonly HouseBuilder house;

    public SceneCheckTests()
    {
        // The build callback runs inside Load, and a lambda may not assign readonly fields, so the
        // results pass through locals and are stored once Load has returned.
        SceneBuilder? b = null;
        HouseBuilder? h = null;
        harness.Load(HouseScene.Name, scene =>
        {
            b = new SceneBuilder(scene);
            h = HouseScene.Build(b);
        });
        builder = b!;
        house = h!;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Taken straight from the static tables, not from the scene, so the scene is compared with
    /// something it had no part in making.
    /// </summary>
    private static readonly HashSet<string> GimmickKeys = [.. GimmickTable.Rows.Select(r => r.Key)];
    private static readonly HashSet<string> ItemKeys = [.. ItemTable.Rows.Select(r => r.Key)];

    [Fact]
    public void EveryPictureAndSoundTheSceneNamesExists()
    {
        Assert.Empty(builder.Missing);
    }

    [Fact]
    public void EveryGimmickKeyTheSceneNamesIsARowOfTheTable()
    {
        // Each key is paired with the path of the object that names it, so a failure says where to
        // look as well as what is unknown.
        var named = new List<(string Where, string Key)>();
        foreach (var v in harness.Scene.FindAll<BaseObject>())
        {
            // An empty key names no row and is left out here, as it is for change sounds and
            // pick-ups below. The kinds added without this test must name a real row.
            if (v.OnlyViewClearGimmickKey.Length > 0) named.Add((v.gameObject.PathName, v.OnlyViewClearGimmickKey));
        }
        foreach (var g in harness.Scene.FindAll<BaseGimmickPicture>()) named.Add((g.gameObject.PathName, g.problemGimmickKey));
        foreach (var c in harness.Scene.FindAll<ChangePictureButton>())
        {
            if (c.gimmickKeyForChangeSE.Length > 0) named.Add((c.gameObject.PathName, c.gimmickKeyForChangeSE));
        }
        foreach (var u in harness.Scene.FindAll<UseItemButton>()) named.Add((u.gameObject.PathName, u.gimmickKey));
        foreach (var p in harness.Scene.FindAll<BaseGetItemButton>())
        {
            if (p.gimmickKey.Length > 0) named.Add((p.gameObject.PathName, p.gimmickKey));
        }
        foreach (var d in harness.Scene.FindAll<DisplayByGimmick>())
        {
            // One component can name several rows, one for each entry of its display data.
            named.AddRange(d.displayData.Select(r => (d.gameObject.PathName, r.gimmick)));
        }
        foreach (var a in harness.Scene.FindAll<AlphaOneByGimmick>()) named.Add((a.gameObject.PathName, a.gimmickKey));
        foreach (var d in harness.Scene.FindAll<DisplayGimmickButton>()) named.Add((d.gameObject.PathName, d.gimmickKey));

        // Assert.All passes on an empty list, so without this line a search that found nothing
        // would look like success.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.True(GimmickKeys.Contains(n.Key), $"{n.Where} names unknown gimmick '{n.Key}'"));
    }

    [Fact]
    public void EveryRowOfTheTableIsClearedBySomethingInTheScene()
    {
        var clearers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var v in harness.Scene.FindAll<BaseObject>())
        {
            // An ordinary view with a key counts as clearing that row. Puzzle pictures are left
            // out here because the next loop judges them by their problem key.
            if (v is not BaseGimmickPicture && v.OnlyViewClearGimmickKey.Length > 0) clearers.Add(v.OnlyViewClearGimmickKey);
        }
        foreach (var g in harness.Scene.FindAll<BaseGimmickPicture>())
        {
            // A SimpleGimmickPicture does not count as clearing its own row, so that row needs a
            // view, a use button or a pick-up that names it.
            if (g is not SimpleGimmickPicture) clearers.Add(g.problemGimmickKey);
        }
        foreach (var u in harness.Scene.FindAll<UseItemButton>()) clearers.Add(u.gimmickKey);
        // Empty keys may enter the set here without harm, since it is only asked about keys of the
        // table.
        foreach (var p in harness.Scene.FindAll<BaseGetItemButton>()) clearers.Add(p.gimmickKey);

        var neverCleared = GimmickKeys.Where(k => !clearers.Contains(k)).ToList();
        Assert.True(neverCleared.Count == 0, "nothing clears " + string.Join(", ", neverCleared));
    }

    [Fact]
    public void EveryItemKeyTheSceneNamesIsARowOfTheTableAndEveryItemCanBePickedUp()
    {
        var picked = harness.Scene.FindAll<BaseGetItemButton>().Select(p => p.itemKey).ToList();
        var used = harness.Scene.FindAll<UseItemButton>().Select(u => u.itemKey).ToList();

        Assert.All(picked.Concat(used), k => Assert.Contains(k, ItemKeys));
        // Compares in both directions: an item that no button gives fails, and so does a picked
        // item outside the table. Distinct lets several buttons give the same item, and the
        // ordinal sort makes the order of the scene irrelevant.
        Assert.Equal(ItemKeys.OrderBy(k => k, StringComparer.Ordinal), picked.Distinct().OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void EveryPictureChangeSoundIsInTheEffectTable()
    {
        // Single also fails the test if the scene holds no sound manager or more than one.
        var effects = harness.Scene.FindAll<SoundManager>().Single().SE;
        foreach (var c in harness.Scene.FindAll<ChangePictureButton>())
        {
            foreach (var name in new[] { c.SE, c.clearSE }.Where(n => n.Length > 0))
            {
                Assert.True(effects.ContainsKey(name), $"{c.gameObject.PathName} plays '{name}', which has no clip");
            }
        }
    }

    [Fact]
    public void PuzzlesAreWellFormed()
    {
        foreach (var button in harness.Scene.FindAll<PushInOrderButton>())
        {
            Assert.NotNull(button.gameObject.GetComponentInParent<PushInOrderGimmickPicture>());
        }
        foreach (var match in harness.Scene.FindAll<MatchGimmickPicture>())
        {
            // Must come before the loop, which uses one index for both arrays.
            Assert.Equal(match.buttonList.Length, match.corrctAnswerNumberList.Length);
            for (var i = 0; i < match.buttonList.Length; i++)
            {
                var dial = match.buttonList[i].GetComponent<SequenceButton>();
                Assert.NotNull(dial);
                // The answer is an index into the dial's sprites: a dial with four sprites can be
                // asked for 0 to 3, and an answer of 4 could never be shown.
                Assert.InRange(match.corrctAnswerNumberList[i], 0, dial.spriteList.Length - 1);
            }
        }
    }

    [Fact]
    public void NavigationControlsLieDirectlyUnderTheirPicture()
    {
        foreach (var c in harness.Scene.FindAll<ChangePictureButton>())
        {
            // Looks at the immediate parent only, unlike GetComponentInParent, so a control nested
            // one level deeper fails. A missing parent or target gives null and fails too.
            Assert.NotNull(c.gameObject.Parent?.GetComponent<BasePicture>());
            Assert.NotNull(c.nextPicture?.GetComponent<BasePicture>());
        }
    }

    [Fact]
    public void PicturesAreDrawnUndistorted()
    {
        // The house's pictures are drawn at their own size (art and layout agree); the plates of dialogs and
        // controls may be scaled, but never stretched out of shape.
        var stages = harness.Scene.Find("Stages")!;
        var wrong = new List<string>();
        foreach (var image in harness.Scene.FindAll<Image>())
        {
            if (image.Sprite is not { } sprite || image.PreserveAspect) continue;
            var rect = image.gameObject.Rect!.WorldRect;
            // Only non-plate images on a stage under Stages are held to their own size; the rest
            // need only keep their proportions.
            var ownSize = image.gameObject.GetComponentInParent<BaseStage>() != null && image.gameObject.PathName.StartsWith(stages.Name, StringComparison.Ordinal)
                && !TextOnPlate.IsPlate(sprite);
            // Own size allows one unit of difference each way. Otherwise the ratio may be 2% off:
            // a 200x100 sprite has ratio 2 and tolerance 0.04, so 203x100 passes and 205x100
            // fails. A rectangle of zero height fails, as its ratio is infinite or not a number.
            var ok = ownSize
                ? Math.Abs(rect.Width - sprite.Width) <= 1 && Math.Abs(rect.Height - sprite.Height) <= 1
                : Math.Abs((rect.Width / rect.Height) - ((float)sprite.Width / sprite.Height)) <= 0.02f * sprite.Width / sprite.Height;
            if (!ok) wrong.Add($"{image.gameObject.PathName}: {sprite.Path} is {sprite.Width}x{sprite.Height}, drawn {rect.Width}x{rect.Height}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void EveryTextKeepsAMarginInsideItsPlateAndFitsItsRectangleTopToBottom()
    {
        // Made into a list because it is read twice: once to give the font metrics the texts to be
        // measured, and once to lay them out.
        var shown = TextsAsShown().ToList();
        var font = FontMetrics.ForTexts(shown.Select(s => s.Value));

        var faults = shown.SelectMany(s => TextOnPlate.Faults(s.Label, s.Value, font)).ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Every text of the scene with each value it can show: its own, and those that play puts on the labels.</summary>
    private IEnumerable<(Text Label, string Value)> TextsAsShown()
    {
        var scene = harness.Scene;
        foreach (var text in scene.FindAll<Text>()) yield return (text, text.Value);
        // Any hint may appear on any hint label, so each label is tried with all of them, and with
        // the two fixed messages.
        var hints = GimmickTable.Rows.Select(r => r.Hint).Append(HintDescription.Invitation).Append(HintDescription.Apology).ToList();
        foreach (var description in scene.FindAll<HintDescription>())
        {
            foreach (var hint in hints) yield return (description.gameObject.GetComponent<Text>()!, hint);
        }
        foreach (var script in scene.FindAll<DisplayHintScript>()) yield return (script.errorDescription!, DisplayHintScript.ShowError);
        foreach (var dialog in scene.FindAll<ItemDetailDialog>())
        {
            foreach (var row in ItemTable.Rows) yield return (dialog.description!, row.Description);
        }
        foreach (var box in scene.FindAll<MessageArea>())
        {
            // A missing child or Text component throws here, which fails the test instead of
            // leaving the message unmeasured.
            yield return (box.gameObject.Find("messagetext")!.GetComponent<Text>()!, MessageArea.OpenKeyMessage);
        }
    }

    [Fact]
    public void StartListHoldsOnlyViews()
    {
        var time = harness.Scene.FindAll<TimeManager>().Single();
        Assert.NotEmpty(time.myStart);
        Assert.All(time.myStart, o => Assert.NotNull(o.GetComponent<BaseObject>()));
    }

    [Fact]
    public void TheSceneLoadsAndRunsWithoutErrors()
    {
        harness.Frames(30);
        Assert.Empty(harness.Errors);
        // The title must be on with all its ancestors, while myroom must be off by its own flag,
        // not merely hidden by a parent.
        Assert.True(house.Pic("title").ActiveInHierarchy);
        Assert.False(house.Pic("myroom").ActiveSelf);
    }
}
