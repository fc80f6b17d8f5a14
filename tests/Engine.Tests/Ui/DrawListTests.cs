/*
 * Compares the draw list, filled by one Refresh, with what the objects report themselves and with
 * an opacity worked out here by walking up the parents. No frames are run, so the tests call
 * Refresh before they read the items. The last test leaves the list aside and follows the shown
 * state of a chain of objects through hiding, late creation and destruction.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

/// <summary>The frame's one pass down the tree gives each shown object what walking up from it would.</summary>
public sealed class DrawListTests : IDisposable
{
    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Rectangles_positions_opacities_and_tap_blocking_match_the_objects_own()
    {
        harness.Load("tree", scene =>
        {
            var root = UiLayout.Root(scene, "root");
            // The root and the box get different shifts, and the box offsets too, so a level
            // skipped on the way down would give a wrong position or rectangle.
            root.LocalPosition = new Vector3(30, -20, 0);
            root.AddComponent<CanvasGroup>().Alpha = 0.8f;
            var box = UiLayout.Box(root, "box", 0.1f, 0.2f, 0.7f, 0.9f);
            box.Rect!.OffsetMin = new Vector2(5, 7);
            box.Rect.OffsetMax = new Vector2(-3, 11);
            box.LocalPosition = new Vector3(13, 17, 0);
            var group = box.AddComponent<CanvasGroup>();
            group.Alpha = 0.6f;
            // Applies to the whole branch: the objects below the box let taps through as well,
            // including "inner", which has a group of its own.
            group.BlocksRaycasts = false;
            var inner = UiLayout.Box(box, "inner", 0.25f, 0.25f, 0.5f, 0.75f);
            // Above the valid range on purpose: clamped to 1 it leaves 0.8 * 0.6 = 0.48 for this
            // object and those below it, where the raw value would give 0.72.
            inner.AddComponent<CanvasGroup>().Alpha = 1.5f;
            // A world object between two rectangles: the one under it is a root rectangle again.
            var holder = inner.CreateChild("holder");
            holder.LocalPosition = new Vector3(100, 50, 0);
            var again = holder.CreateChild("again");
            again.MakeUi().Size = new Vector2(200, 100);
            UiLayout.Box(again, "leaf", 0, 0, 0.5f, 0.5f);
            UiLayout.Root(scene, "other");
        });
        harness.Runtime.DrawList.Refresh();

        var items = harness.Runtime.DrawList.Items;
        // The order is part of the contract: a parent comes before its children, and a root's
        // whole branch before the next root.
        Assert.Equal(["root", "box", "inner", "holder", "again", "leaf", "other"], items.Select(i => i.GameObject.Name));
        foreach (var item in items)
        {
            var obj = item.GameObject;
            Assert.Equal(obj.Position, item.Position);
            // The holder has no rectangle, so only its position, opacity and tap flag are
            // compared.
            if (obj.Rect is { } rect) Assert.Equal(rect.WorldRect, item.WorldRect);
            Assert.Equal(Opacity(obj), item.Opacity, 6);
            Assert.Equal(item.GameObject.Name is "box" or "inner" or "holder" or "again" or "leaf", item.LetsTapsThrough);
        }
    }

    [Fact]
    public void Opacity_multiplies_every_group_down_the_tree()
    {
        harness.Load("groups", scene =>
        {
            var root = scene.CreateObject("root");
            root.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var plain = root.CreateChild("plain");
            var inner = plain.CreateChild("inner");
            inner.AddComponent<CanvasGroup>().Alpha = 0.4f;
            inner.CreateChild("leaf");
            scene.CreateObject("other");
        });
        float OpacityOf(string name)
        {
            // Refreshed on each lookup, so a change made between two checks is seen. Single also
            // fails if the name is missing or occurs twice.
            harness.Runtime.DrawList.Refresh();
            return harness.Runtime.DrawList.Items.Single(i => i.GameObject.Name == name).Opacity;
        }
        Assert.Equal(0.5f, OpacityOf("plain"));
        // 0.5 * 0.4 = 0.2; "plain" has no group and passes its parent's 0.5 on unchanged.
        Assert.Equal(0.2f, OpacityOf("leaf"), 5);
        Assert.Equal(1f, OpacityOf("other"));
        harness.Get("root").GetComponent<CanvasGroup>()!.Alpha = 0;
        // A fully transparent object stays in the list, otherwise the lookup would throw.
        Assert.Equal(0f, OpacityOf("leaf"));
    }

    [Fact]
    public void Shown_in_the_hierarchy_follows_every_flag_above_as_it_changes()
    {
        GameObject a = null!, b = null!, c = null!;
        harness.Load("chain", scene =>
        {
            a = scene.CreateObject("a");
            b = a.CreateChild("b");
            c = b.CreateChild("c", active: false);
        });
        Assert.Equal((true, true, false), (a.ActiveInHierarchy, b.ActiveInHierarchy, c.ActiveInHierarchy));
        a.SetActive(false);
        // Turned on under a hidden ancestor, so nothing shows yet, but the flag is kept and counts
        // once "a" is shown again.
        c.SetActive(true);
        Assert.Equal((false, false, false), (a.ActiveInHierarchy, b.ActiveInHierarchy, c.ActiveInHierarchy));
        var late = c.CreateChild("late");
        Assert.False(late.ActiveInHierarchy);
        a.SetActive(true);
        Assert.Equal((true, true, true, true), (a.ActiveInHierarchy, b.ActiveInHierarchy, c.ActiveInHierarchy, late.ActiveInHierarchy));
        b.Destroy();
        // Destroying "b" takes its whole branch out and leaves its parent shown.
        Assert.Equal((true, false, false, false), (a.ActiveInHierarchy, b.ActiveInHierarchy, c.ActiveInHierarchy, late.ActiveInHierarchy));
        // A child added under a destroyed object isn't shown, even though a new child is active by
        // default.
        Assert.False(c.CreateChild("orphan").ActiveInHierarchy);
    }

    // Walking up from the object, as each object's opacity was once found.
    private static float Opacity(GameObject obj)
    {
        // Objects without a group leave the product as it is, so a tree with no groups gives 1.
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        }
        return alpha;
    }
}
