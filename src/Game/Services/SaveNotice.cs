using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Tells the player about the save: a small notice while progress cannot be written, gone once a write works again,
/// and once per run a notice that the save could not be read in full and what was kept. It changes what it shows only
/// when the store's state changes, so a steady frame costs two comparisons.
/// </summary>
public class SaveNotice : Component
{
    /// <summary>Seconds the notice about a save that could not be read in full stays up.</summary>
    public const float RecoveredSeconds = 8f;

    /// <summary>Shown while writes fail.</summary>
    public const string CannotSave = "進み具合を保存できません";

    /// <summary>Shown at start when a stored table was repaired.</summary>
    public const string PartlyRead = "セーブデータの一部を読み込めませんでした。読み込めた進み具合は引き継いでいます。元のファイルは別の名前で残しています。";

    /// <summary>Shown at start when the whole file was moved aside.</summary>
    public const string NotRead = "セーブデータを読み込めなかったため、はじめからになります。元のファイルは別の名前で残しています。";

    /// <summary>Every text the notices can show.</summary>
    public static readonly IReadOnlyList<string> Texts = [CannotSave, PartlyRead, NotRead];

    /// <summary>The notice shown while writes fail.</summary>
    public GameObject? failingNotice;

    /// <summary>The notice shown once after a file was moved aside or a table repaired.</summary>
    public GameObject? recoveredNotice;

    /// <summary>The text of <see cref="recoveredNotice"/>.</summary>
    public Text? recoveredText;

    private float recoveredShownAt;

    /// <inheritdoc/>
    protected override void Update()
    {
        var save = Runtime.Save;
        if (failingNotice != null && failingNotice.ActiveSelf != save.WritesFailing) failingNotice.SetActive(save.WritesFailing);
        if (recoveredNotice is null) return;
        if (save.Recoveries.Count > save.RecoveriesTold) TellRecoveries(save);
        else if (recoveredNotice.ActiveSelf && Runtime.Clock.Time - recoveredShownAt >= RecoveredSeconds) recoveredNotice.SetActive(false);
    }

    private void TellRecoveries(SaveStore save)
    {
        var wholeFile = false;
        for (var i = save.RecoveriesTold; i < save.Recoveries.Count; i++) wholeFile |= save.Recoveries[i].Kind == SaveRecoveryKind.MovedAside;
        save.RecoveriesTold = save.Recoveries.Count;
        if (recoveredText != null) recoveredText.Value = wholeFile ? NotRead : PartlyRead;
        recoveredShownAt = Runtime.Clock.Time;
        recoveredNotice!.SetActive(true);
    }
}
