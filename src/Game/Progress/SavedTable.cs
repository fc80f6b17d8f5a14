using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>How both content tables load: as stored when a table is saved, else freshly built and saved.</summary>
public static class SavedTable
{
    /// <summary>
    /// The table stored under <paramref name="key"/>, used exactly as stored when it holds every row of the game's
    /// table from <paramref name="build"/> and nothing else, each readable whole; a stored table that does not is
    /// repaired by the store, keeping every cleared step and held item it can read. When none is stored, a fresh
    /// one from <paramref name="build"/>, saved at once.
    /// </summary>
    public static List<T> Load<T>(Runtime runtime, string key, Func<List<T>> build, string keyField)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(build);
        var save = runtime.Save;
        if (save.Has(key)) return save.LoadRecordsRepairing(key, build(), keyField);
        var fresh = build();
        save.SaveRecords(key, fresh);
        return fresh;
    }
}
