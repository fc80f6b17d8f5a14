/*
 * Compares what pictures draw before and after a step is cleared, using the real house loaded
 * without a window. The table `Seen` feeds the first test through `Cases`, and the second test
 * fails when an object in the house follows a step that the table does not list for its picture.
 * The third checks that the guest room repeats the arrows turned on the stand. Pictures are shown
 * and hidden directly rather than by navigation, and `Drawn` turns each one into a set of strings
 * that can be compared.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// Whatever a step opens, takes or sets shows so in every picture in which it can be seen: each picture below draws
/// something else once its step is cleared than before.
/// </summary>
public sealed class PicturesFollowStateTests
{
    /// <summary>Each step that changes the house, and every picture that shows the thing it changes.</summary>
    private static readonly (string Step, string[] Pictures)[] Seen =
    [
        ("shoesbox", ["shoesbox", "entrance_shoesbox", "entrance"]),
        ("mydeskdraw02", ["mydeskdraw02", "myroom_desk", "myroom"]),
        ("useitemKnob", ["living_tvstand", "living"]),
        ("tvstand02", ["tvstand02", "living_tvstand", "living"]),
        ("setchildkoi", ["entrance_exit", "entrance", "hallway2"]),
        ("dresserdraw03", ["dresserdraw03", "bedroom_dresser", "bedroom"]),
        ("mydeskdraw01", ["mydeskdraw01", "myroom_desk", "myroom", "myroom_bookstand"]),
        ("useripcream", ["bedroom_lipsticks", "bedroom_dresser", "bedroom"]),
        ("treasurebox", ["treasurebox", "entrance_shoesbox", "entrance"]),
        ("dresserdraw02", ["dresserdraw02", "bedroom_dresser", "bedroom"]),
        ("setmotherkoi", ["entrance_exit", "entrance", "hallway2"]),
        ("viewdressbox", ["bedroom", "bedroom_dressbox"]),
        ("cushioncount", ["cushioncount", "living_tvstand", "living"]),
        ("setarrow", ["arrow", "guestroom"]),
        ("arrow", ["arrow", "guestroom", "guestroom_armor"]),
        ("mydeskdraw03", ["mydeskdraw03", "myroom_desk", "myroom", "myroom_bookstand"]),
        ("dresserdraw01", ["dresserdraw01", "bedroom_dresser", "bedroom"]),
        ("underarmor", ["underarmor", "guestroom_armor", "guestroom"]),
        ("setfatherkoi", ["entrance_exit", "entrance", "hallway1"]),
    ];

    /// <summary>
    /// Flattens the table to one case per step and picture, so "shoesbox" gives three cases and a
    /// failure names the exact pair.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var (step, pictures) in Seen)
        {
            foreach (var picture in pictures) data.Add(step, picture);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void APictureDrawsTheStepOnceItIsCleared(string step, string picture)
    {
        // Each case loads its own house, so no step cleared for another case can change what is
        // drawn.
        using var harness = new Harness();
        HouseBuilder? house = null;
        harness.Load(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        harness.Frames(2);
        house!.Pic("title").SetActive(false);
        var pic = house.Pic(picture);

        var before = Drawn(harness, pic);
        // The step is cleared while the picture is hidden, since `Drawn` hides it again; the
        // change therefore has to show when the picture next comes on.
        harness.Scene.FindAll<GimmickManager>().Single().ClearGimmick(step);
        var after = Drawn(harness, pic);

        // The sets differ when an image appears, vanishes or changes its sprite. A move or a tint
        // that leaves path and sprite alone does not count as a difference.
        Assert.False(before.SetEquals(after), $"{picture} draws the same before and after '{step}': {string.Join(", ", after.Order(StringComparer.Ordinal))}");
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void EveryStepThatAnOverlayFollowsIsListed()
    {
        // An overlay added for a step (or a picture that starts to follow one) must be seen by the table above.
        using var harness = new Harness();
        HouseBuilder? house = null;
        harness.Load(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        // Tuples compare by value and ignore their element names, so these pairs match the
        // followers collected below.
        var listed = Seen.SelectMany(s => s.Pictures.Select(p => (s.Step, p))).ToHashSet();
        var followers = new List<(string Step, string Picture)>();
        foreach (var a in harness.Scene.FindAll<AlphaOneByGimmick>()) followers.Add((a.gimmickKey, PictureOf(house!, a.gameObject)));
        foreach (var u in harness.Scene.FindAll<UseItemButton>())
        {
            // The button's own picture is recorded, not that of the object it displays; a button
            // that displays nothing is passed over.
            if (u.displayObjectAfterUseItem != null) followers.Add((u.gimmickKey, PictureOf(house!, u.gameObject)));
        }
        // The check runs one way: a table row without a follower here is accepted.
        Assert.All(followers, f => Assert.True(listed.Contains(f), $"{f.Picture} follows '{f.Step}' but is not in the table"));
    }

    [Fact]
    public void TheGuestRoomDrawsTheStandsArrowsAsTheyWereLastTurned()
    {
        using var harness = new Harness();
        HouseBuilder? house = null;
        harness.Load(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        harness.Frames(2);
        // Navigation would hide the title; switching pictures by hand means doing it here, before
        // the stand is shown.
        house!.Pic("title").SetActive(false);
        var stand = house.Pic("arrow");
        stand.SetActive(true);
        harness.Frames(2);
        // Up, right, down, left: blue turned to the right, green to the left, gold down; the red arrow is not in yet.
        foreach (var (dial, turns) in new[] { ("blue", 1), ("green", 3), ("gold", 2) })
        {
            for (var i = 0; i < turns; i++)
            {
                Assert.True(harness.Tap($"{stand.PathName}/dials/{dial}"), $"the {dial} dial took no tap");
                harness.Frames(1);
            }
        }
        stand.SetActive(false);

        // Entries read "path=sprite", so everything after the first '=' is the sprite's path; the
        // filter then drops the rest of the room.
        var room = Drawn(harness, house.Pic("guestroom")).Select(d => d[(d.IndexOf('=') + 1)..]).Where(d => d.Contains("room_arrow_", StringComparison.Ordinal));

        // The whole list must match, so a red arrow in the room would fail as well. Sorting is
        // needed because a set has no order.
        Assert.Equal(
            ["pictures/guestroom/room_arrow_blue_right", "pictures/guestroom/room_arrow_gold_down", "pictures/guestroom/room_arrow_green_left"],
            room.Order(StringComparer.Ordinal));
        Assert.Empty(harness.Errors);
    }

    /// <summary>
    /// The added slash keeps "entrance" from claiming objects of "entrance_shoesbox". `Single`
    /// throws unless exactly one picture contains the object, so the picture's own root object
    /// would not match.
    /// </summary>
    private static string PictureOf(HouseBuilder house, GameObject obj) =>
        house.Pictures.Single(p => obj.PathName.StartsWith(p.Value.PathName + "/", StringComparison.Ordinal)).Key;

    /// <summary>Shows the picture for a few frames and lists every image it draws, by path and sprite; then hides it again.</summary>
    private static HashSet<string> Drawn(Harness harness, GameObject picture)
    {
        // The frames give the picture's objects time to follow the state before they are read.
        picture.SetActive(true);
        harness.Frames(3);
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var image in picture.GetComponentsInChildren<Image>())
        {
            var obj = image.gameObject;
            // An image counts only if it could be seen: active with all its parents, given a
            // sprite, and not fully transparent by its own colour or by a group above it.
            if (!obj.ActiveInHierarchy || image.Sprite is null || image.Color.A <= 0 || Opacity(obj) <= 0) continue;
            drawn.Add($"{obj.PathName}={image.Sprite.Path}");
        }
        picture.SetActive(false);
        return drawn;
    }

    /// <summary>
    /// Multiplies the alpha of each `CanvasGroup` from the object up to the root, taking 1 where
    /// there is none. Groups of 0.5 and 0.5 give 0.25, and a single 0 anywhere above hides the
    /// object.
    /// </summary>
    private static float Opacity(GameObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent) alpha *= o.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }
}
