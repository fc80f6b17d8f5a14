using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The player's progress: the gimmick table in play order, saved whole under "gimmickData" after every change.
/// Every query walks the table from its first row.
/// </summary>
public class GimmickManager : Component
{
    /// <summary>Seconds input stays locked after a sounding step's first clear.</summary>
    public const float CorrectAnswerLock = 1.5f;

    private List<GimmickData> gimmickData = [];
    private readonly string saveKey = "gimmickData";
    private readonly Dictionary<string, List<Action>> clearProcedure = new(StringComparer.Ordinal);
    private static GimmickManager? instance;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static GimmickManager? GetInstance() => instance;

    /// <summary>The table in force (shared, for tests and the scene check).</summary>
    public IReadOnlyList<GimmickData> Table => gimmickData;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Whether the table has been loaded, on the manager's first frame.</summary>
    public bool IsLoaded { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        DataLoad();
        IsLoaded = true;
        TableAgreement.Bring(Runtime.Scene);
    }

    private void DataLoad() => gimmickData = SavedTable.Load(Runtime, saveKey, GimmickTable.Build, nameof(GimmickData.key));

    /// <summary>Deletes the saved table and builds and saves a fresh one.</summary>
    public void InitialStart()
    {
        Runtime.Save.Delete(saveKey);
        DataLoad();
    }

    /// <summary>Whether the save store holds the table.</summary>
    public bool ExitsSaveData() => Runtime.Save.Has(saveKey);

    /// <summary>Whether the step with this key is cleared; false for a key in no row.</summary>
    public bool IsClear(string key)
    {
        // Read the last match, clear the first (ClearGimmick): the same row, since loading repairs a stored repeat to one row.
        var clear = false;
        foreach (var row in gimmickData)
        {
            if (string.Equals(row.key, key, StringComparison.Ordinal)) clear = row.clearFlag;
        }
        return clear;
    }

    /// <summary>Clears the step; its first clear plays the correct-answer effect when the row sounds. Saves on every call that finds the row.</summary>
    public void ClearGimmick(string key)
    {
        GimmickData? row = null;
        foreach (var r in gimmickData)
        {
            if (!string.Equals(r.key, key, StringComparison.Ordinal)) continue;
            row = r;
            break; // the first match, where IsClear reads the last: see there
        }
        if (row is null) return;
        var wasClear = row.isClear();
        row.Clear();
        if (!wasClear && row.se) PlayCorrectAnswer();
        ExecuteClearProcedure(key);
        Runtime.Save.SaveRecords(saveKey, gimmickData);
    }

    /// <summary>
    /// Marks the step of each key cleared as the rest of the save shows it was, with no effect, no lock, no sound and no
    /// clear procedure, and saves the table as a repair of the save, <paramref name="why"/> saying what did not agree.
    /// Keys in no row and steps already cleared change nothing; when nothing changes, nothing is saved.
    /// </summary>
    public void ClearAsSaved(IEnumerable<string> keys, string why)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var changed = false;
        foreach (var key in keys)
        {
            foreach (var row in gimmickData)
            {
                if (!string.Equals(row.key, key, StringComparison.Ordinal) || row.clearFlag) continue;
                row.Clear();
                changed = true;
            }
        }
        if (changed) Runtime.Save.SaveRecordsRepaired(saveKey, gimmickData, why);
    }

    private static void PlayCorrectAnswer()
    {
        if (Exists(UiManager.GetInstance())) UiManager.GetInstance()!.AllHide();
        if (Exists(SoundManager.GetInstance())) SoundManager.GetInstance()!.PlaySEOneShot("gimmickcorrect");
        if (Exists(UncontrolManager.GetInstance())) UncontrolManager.GetInstance()!.AsyncUncontrol(CorrectAnswerLock, RestoreUiAfterClear);
    }

    /// <summary>Applies the heads-up setting current when the correct-answer lock ends (none before the first).</summary>
    public static void RestoreUiAfterClear()
    {
        var ui = UiManager.GetInstance();
        if (!Exists(ui)) return;
        var now = ui.GetNowUI();
        if (now != null) ui.DisplayUI(now);
    }

    /// <summary>The order rule: whether every step before this key's step is cleared.</summary>
    public bool PrepareGimmick(string key)
    {
        foreach (var row in gimmickData)
        {
            if (string.Equals(row.key, key, StringComparison.Ordinal)) return true;
            if (!row.clearFlag) return false;
        }
        return true;
    }

    private GimmickData? HintTarget()
    {
        foreach (var row in gimmickData)
        {
            if (!string.IsNullOrEmpty(row.hintDescription) && !row.clearFlag) return row;
        }
        return null;
    }

    /// <summary>Whether the hint target's hint is unlocked; false when there is no target.</summary>
    public bool IsDispalyHint() => HintTarget()?.hintDisplayFlag ?? false;

    /// <summary>Unlocks and saves the hint target's hint and returns it; empty text when there is no target.</summary>
    public string SetDisplayHint()
    {
        var target = HintTarget();
        if (target is null) return "";
        target.DisplayHint();
        Runtime.Save.SaveRecords(saveKey, gimmickData);
        return target.hintDescription;
    }

    /// <summary>The first uncleared, unlocked hint in table order; empty text when there is none.</summary>
    public string GetHintDescription()
    {
        foreach (var row in gimmickData)
        {
            if (!row.clearFlag && !string.IsNullOrEmpty(row.hintDescription) && row.hintDisplayFlag) return row.hintDescription;
        }
        return "";
    }

    /// <summary>Registers an action run on every clear of the key.</summary>
    public void AddClearProcedure(string key, Action action)
    {
        if (!clearProcedure.TryGetValue(key, out var list))
        {
            list = [];
            clearProcedure[key] = list;
        }
        list.Add(action);
    }

    private void ExecuteClearProcedure(string key)
    {
        if (!clearProcedure.TryGetValue(key, out var list)) return;
        foreach (var action in list) action();
    }
}
