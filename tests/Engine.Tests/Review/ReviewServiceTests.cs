/*
 * Follows a review from request to launch to closed card, stepping a Harness frame by frame. A
 * client asks for information, the request completes after RequestSeconds, and its result is
 * handed to LaunchReviewFlow, which shows a card over the scene. LoadScene puts a full-screen
 * button under that card, so sceneClicks tells which taps got past it. The nested Flow component
 * does the same sequence as a coroutine.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class ReviewServiceTests : IDisposable
{
    private readonly Harness harness = new();
    private int sceneClicks;

    public void Dispose() => harness.Dispose();

    private ReviewService Review => harness.Runtime.Review;

    /// <summary>A scene with one full-screen button under where the card will lie.</summary>
    private Flow LoadScene()
    {
        // Filled in by the scene callback, which has to run before Load returns, or the caller
        // would get null.
        Flow? flow = null;
        harness.Load("review", scene =>
        {
            var root = scene.CreateObject("Root");
            root.MakeUi();
            root.AddComponent(new Image { RaycastTarget = true });
            root.AddComponent<Button>().OnClick.Add(() => sceneClicks++);
            flow = root.AddComponent<Flow>();
        });
        return flow!;
    }

    private void TapView(RectF rect) => harness.TapView(rect.Center);

    /// <summary>
    /// Read from the viewport in use, so that the card's parts are computed for the same height as
    /// the taps are aimed at.
    /// </summary>
    private float ViewHeight => harness.Runtime.DrawList.Viewport.ViewHeight;

    [Fact]
    public void RequestCompletesAfterItsWaitWithFreshInformation()
    {
        LoadScene();
        Review.RequestSeconds = 0.5f;
        var client = Review.CreateClient();
        var first = client.RequestReviewFlow();
        harness.Frames(31); // 31/64 s: not yet
        Assert.False(first.IsDone);
        Assert.Null(first.Result);
        harness.Frames(1); // 32/64 s
        Assert.True(first.IsDone);
        Assert.Equal(ReviewErrorCode.NoError, first.Error);
        Assert.NotNull(first.Result);
        Assert.Same(client, first.Result.RequestedBy);

        var second = client.RequestReviewFlow();
        harness.Seconds(0.5f);
        // Information is made anew for each request, even when the same client asks twice.
        Assert.NotSame(first.Result, second.Result);
        Assert.Equal(2, Review.Requests);
    }

    [Theory]
    [InlineData(ReviewErrorCode.StoreNotFound)]
    [InlineData(ReviewErrorCode.InternalError)]
    public void FailingRequestEndsWithItsErrorAndNoInformation(ReviewErrorCode error)
    {
        LoadScene();
        Review.RequestError = error;
        var request = Review.CreateClient().RequestReviewFlow();
        Review.RequestError = ReviewErrorCode.NoError; // the setting in force at the request decides
        harness.Seconds(Review.RequestSeconds);

        // A failed request still counts as done, so a routine waiting on it goes on; only Error
        // and the null Result tell it apart from a success.
        Assert.True(request.IsDone);
        Assert.Equal(error, request.Error);
        Assert.Null(request.Result);
    }

    [Fact]
    public void RoutineWaitsOnRequestAndLaunchAcrossFrames()
    {
        var flow = LoadScene();
        harness.Frames(1);
        flow.StartCoroutine(flow.Run(Review.CreateClient()));

        harness.Frames(1);
        Assert.Equal(["requested"], flow.Steps);
        // When the wait ends, the routine resumes and launches at once, so the card is up by the
        // end of this stretch.
        harness.Seconds(Review.RequestSeconds);
        Assert.Equal(["requested", "launched"], flow.Steps);
        Assert.True(Review.IsCardShown);
        // The launch completes by time alone: nobody has tapped the card, so "done" does not mean
        // that it was closed.
        harness.Seconds(Review.LaunchSeconds);
        Assert.Equal(["requested", "launched", "done"], flow.Steps);

        var launch = Assert.Single(Review.Launches);
        Assert.Same(flow.Client, launch.Client);
        Assert.Same(flow.Info, launch.Info);
    }

    [Fact]
    public void CardTakesEveryTapUntilItsCloseControlIsTapped()
    {
        LoadScene();
        var client = Review.CreateClient();
        var request = client.RequestReviewFlow();
        harness.Seconds(Review.RequestSeconds);
        client.LaunchReviewFlow(request.Result!);

        // While the card is shown it takes taps over the whole view, not just within its own
        // rectangle.
        harness.TapView(new Vector2(20, 20)); // outside the card
        TapView(ReviewCardLayout.Star(2, ViewHeight));
        TapView(ReviewCardLayout.Card(ViewHeight));
        Assert.Equal(0, sceneClicks);
        Assert.True(Review.IsCardShown);

        // The closing tap is used up by the card as well, so the button underneath must not count
        // it.
        TapView(ReviewCardLayout.CloseButton(ViewHeight));
        Assert.False(Review.IsCardShown);
        Assert.Equal(0, sceneClicks);
        // The service itself is the overlay that takes the taps. Once it has left the list, the
        // same point as before reaches the scene's button.
        Assert.DoesNotContain(Review, harness.Runtime.Input.Overlays);

        harness.TapView(new Vector2(20, 20));
        Assert.Equal(1, sceneClicks);
    }

    [Theory]
    [InlineData(1920f)]
    [InlineData(2340f)]
    public void CardAndItsPartsFitInsideTheView(float viewHeight)
    {
        var card = ReviewCardLayout.Card(viewHeight);
        // Strict comparisons: the card must leave a margin on all four sides, while its parts
        // below may touch the card's edges.
        Assert.True(card.X > 0 && card.XMax < DesignScreen.Width && card.Y > 0 && card.YMax < viewHeight);
        var parts = new List<RectF> { ReviewCardLayout.TitleBand(viewHeight), ReviewCardLayout.BodyBand(viewHeight), ReviewCardLayout.CloseButton(viewHeight) };
        for (var i = 0; i < ReviewCardLayout.StarCount; i++) parts.Add(ReviewCardLayout.Star(i, viewHeight));
        foreach (var part in parts)
        {
            Assert.True(part.X >= card.X && part.XMax <= card.XMax && part.Y >= card.Y && part.YMax <= card.YMax, part.ToString());
        }
        // The close control must not overlap the stars or the text, or a tap meant for it would be ambiguous.
        var close = ReviewCardLayout.CloseButton(viewHeight);
        // Asks for more than no overlap: each other part must end at or before the Y where the
        // close control begins, so none may sit beside it.
        foreach (var part in parts.Where(p => p != close)) Assert.True(part.YMax <= close.Y, part.ToString());
    }

    /// <summary>
    /// Runs request and launch the way a game component would; Steps shows how far the routine has
    /// come, and Client and Info keep the objects for comparison with the recorded launch.
    /// </summary>
    private sealed class Flow : Component
    {
        public List<string> Steps { get; } = [];

        public ReviewClient? Client { get; private set; }

        public ReviewInfo? Info { get; private set; }

        public IEnumerator<object?> Run(ReviewClient client)
        {
            Client = client;
            var request = client.RequestReviewFlow();
            Steps.Add("requested");
            // Yielding the request suspends the routine until it is done; Result is null before
            // that, so it may only be read afterwards.
            yield return request;
            Info = request.Result;
            var launch = client.LaunchReviewFlow(Info!);
            Steps.Add("launched");
            yield return launch;
            Steps.Add("done");
        }
    }
}
