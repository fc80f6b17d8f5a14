using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Brings the step table into agreement with the item table once both are loaded, from the links the scene is built
/// with: a pick-up control clears its step when its item is picked up, a use control its step when its item is used.
/// A save cut between the two tables' writes, or one of them repaired, can hold an item picked up (its pick-up spot
/// hidden for good) with its step not cleared, or an item used up with its lock still shut; neither could ever be
/// cleared again. A step cleared whose item the item table lacks needs nothing: the item lies where it was found
/// until it is picked up again.
/// </summary>
public static class TableAgreement
{
    /// <summary>Clears the steps the item table shows were cleared; does nothing until both managers have loaded their tables.</summary>
    public static void Bring(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var gimmicks = GimmickManager.GetInstance();
        var items = ItemManager.GetInstance();
        if (!Component.Exists(gimmicks) || !gimmicks.IsLoaded || !Component.Exists(items) || !items.IsLoaded) return;

        var due = new List<string>();
        var why = new List<string>();
        void Due(string step, string item, string done)
        {
            if (string.IsNullOrEmpty(step) || gimmicks.IsClear(step) || due.Contains(step) || !gimmicks.Table.Any(r => r.key == step)) return;
            due.Add(step);
            why.Add($"'{item}' {done} but '{step}' not cleared");
        }
        foreach (var pick in scene.FindAll<BaseGetItemButton>())
        {
            // Held counts as picked up too: only a pick-up makes an item held.
            if (items.GetItemData(pick.itemKey) is { } item && (item.had || item.have)) Due(pick.gimmickKey, pick.itemKey, "picked up");
        }
        foreach (var use in scene.FindAll<UseItemButton>())
        {
            if (items.GetItemData(use.itemKey) is { had: true, have: false }) Due(use.gimmickKey, use.itemKey, "used");
        }
        if (due.Count > 0) gimmicks.ClearAsSaved(due, string.Join("; ", why));
    }
}
