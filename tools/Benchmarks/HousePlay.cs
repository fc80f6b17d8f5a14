using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// The real house in a headless engine, brought into one of the states a player holds still in by the taps a
/// player makes; waits that would end the state (the advert countdown, the ending's roll) are made long.
/// </summary>
internal sealed class HousePlay : IDisposable
{
    private const string Title = "Stages/house/title";

    public HousePlay()
    {
        GameEntry.Register(Harness.Runtime);
        Harness.Runtime.LoadSceneNow(GameEntry.FirstScene);
        Harness.Seconds(1);
    }

    public Harness Harness { get; } = new();

    public Runtime Runtime => Harness.Runtime;

    /// <summary>Plays from the title into <paramref name="state"/> and lets it settle.</summary>
    public void Reach(HouseState state)
    {
        switch (state)
        {
            case HouseState.Title:
                break;
            case HouseState.InterstitialAdvert:
                Tap(Title + "/newgame");
                Harness.Seconds(3);
                if (Runtime.Ads.Showing is null) throw new InvalidOperationException("No advert after a new game.");
                while (!Runtime.Ads.Showing.CanClose) Harness.Frames(1);
                break;
            case HouseState.Room:
                Room();
                break;
            case HouseState.CloseUp:
                Room();
                Tap("Stages/house/myroom/desk");
                break;
            case HouseState.ItemDetail:
                Room();
                ItemManager.GetInstance()!.PickUpItem("tumami");
                ItemManager.GetInstance()!.UpdateItemUI();
                Tap("ItemBar/slot0");
                Tap("ItemBar/slot0");
                Expect("Dialogs/ItemDetailDialog");
                break;
            case HouseState.Menu:
                Room();
                Tap("HintAndMenu/menu");
                Expect("Dialogs/MenuDialog");
                break;
            case HouseState.Hint:
                Room();
                Tap("HintAndMenu/menu");
                Tap("Dialogs/MenuDialog/hint");
                Expect("Dialogs/HintDialog");
                break;
            case HouseState.RewardedAdvert:
                Room();
                Tap("HintAndMenu/menu");
                Tap("Dialogs/MenuDialog/hint");
                Runtime.Ads.RewardSeconds = 1e6f;
                Tap("Dialogs/HintDialog/watch");
                Harness.Seconds(2);
                if (Runtime.Ads.Showing is not RewardedAd) throw new InvalidOperationException("No rewarded advert.");
                break;
            case HouseState.ReviewCard:
                Room();
                var client = Runtime.Review.CreateClient();
                var request = client.RequestReviewFlow();
                Harness.Seconds(1);
                client.LaunchReviewFlow(request.Result ?? throw new InvalidOperationException("No review info."));
                Harness.Seconds(1);
                break;
        }
        Settle();
    }

    /// <summary>
    /// Plays from the title to the ending card, with the review card it asks for left on top or closed, and lets the
    /// credits roll to their end once; <see cref="RollCredits"/> rolls them again.
    /// </summary>
    public void ReachEndingCard(bool withReviewCard)
    {
        Room();
        roll = Harness.Scene.FindAll<EndCardScript>().Single();
        creditsStart = roll.EndCard!.LocalPosition;
        Harness.Get("Stages/house/goal/gameclear").GetComponent<Button>()!.Click();
        Harness.Seconds(roll.startMergin + roll.between + 2);
        Expect("Stages/house/endcard");
        // The card asks for a review once the buttons under it show.
        for (var i = 0; i < 20 && !Runtime.Review.IsCardShown; i++) Harness.Seconds(1);
        if (!Runtime.Review.IsCardShown) throw new InvalidOperationException("No review card at the ending.");
        if (!withReviewCard) Runtime.Review.CloseCard();
        Settle();
    }

    /// <summary>Puts the credits back where they start and rolls them again as the ending does, at its speed.</summary>
    public void RollCredits()
    {
        var script = roll ?? throw new InvalidOperationException("Not at the ending card.");
        rolling?.Kill();
        script.EndCard!.LocalPosition = creditsStart;
        rolling = Runtime.Tweens.MoveLocalY(script.EndCard, script.toPosY, script.between).SetEase(Ease.Linear);
    }

    private EndCardScript? roll;
    private System.Numerics.Vector3 creditsStart;
    private Tween? rolling;

    private void Settle()
    {
        Harness.Seconds(2);
        if (Harness.Errors.Count > 0) throw new InvalidOperationException(string.Join(Environment.NewLine, Harness.Errors));
    }

    /// <summary>
    /// Plays into the desk's middle drawer and solves it, as a player does, with every step before it cleared. While
    /// it stays shown and solved it clears its step again, and saves, on every tick of the ticker.
    /// </summary>
    public void ReachSolvedDeskDrawer()
    {
        const string puzzle = "mydeskdraw02";
        Room();
        var gimmicks = GimmickManager.GetInstance()!;
        foreach (var row in GimmickTable.Rows.TakeWhile(r => r.Key != puzzle)) gimmicks.ClearGimmick(row.Key);
        // A sounding first clear locks input for a moment.
        Harness.Seconds(2);
        Tap("Stages/house/myroom/desk");
        Tap("Stages/house/myroom_desk/drawer_middle");
        foreach (var button in new[] { "triangle", "star", "circle", "square" }) Tap($"Stages/house/{puzzle}/{button}");
        Harness.Seconds(2);
        if (!gimmicks.IsClear(puzzle)) throw new InvalidOperationException($"{puzzle} did not take its answer.");
        Expect("Stages/house/" + puzzle);
        if (Harness.Errors.Count > 0) throw new InvalidOperationException(string.Join(Environment.NewLine, Harness.Errors));
    }

    private void Room()
    {
        Tap(Title + "/newgame");
        Harness.Seconds(3);
        while (Runtime.Ads.Showing is { } ad)
        {
            while (!ad.CanClose) Harness.Frames(1);
            Harness.TapView(AdLayout.CloseControl.Center);
            Harness.Frames(2);
        }
        Harness.Seconds(2);
        Expect("Stages/house/myroom");
    }

    private void Tap(string path)
    {
        if (!Harness.Tap(path)) throw new InvalidOperationException($"The tap on {path} did not reach it.");
        Harness.Seconds(1.5f);
    }

    private void Expect(string path)
    {
        if (!Harness.Get(path).ActiveInHierarchy) throw new InvalidOperationException($"{path} is not shown.");
    }

    public void Dispose() => Harness.Dispose();
}
