using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>How both content tables load: as stored when a table is saved, else freshly built and saved.</summary>
public static class SavedTable
{
    /// <summary>
    /// The table stored under <paramref name="key"/>, used exactly as stored; or, when none is stored, a fresh one
    /// from <paramref name="build"/>, saved at once. A stored value that cannot be read is reported and left in the
    /// store untouched (a later save would otherwise lose what the player had); <paramref name="current"/> stays in force.
    /// </summary>
    public static List<T> Load<T>(Runtime runtime, string key, Func<List<T>> build, List<T> current)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(build);
        var save = runtime.Save;
        if (!save.Has(key))
        {
            var fresh = build();
            save.SaveRecords(key, fresh);
            return fresh;
        }
        try
        {
            return save.LoadRecords<T>(key);
        }
        catch (SaveTypeException e)
        {
            runtime.Errors.Report(e);
            return current;
        }
    }
}
