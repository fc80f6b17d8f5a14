/*
 * Checks the ways out of the game to the store and the web: the in-app review flow, the rating
 * button and the link buttons. LoadLinks builds a small menu with three buttons, and the tests tap
 * them by path or open the review dialog directly. Nothing leaves the process: the runtime's
 * opener records addresses and its review service counts requests and launches. Both belong to the
 * runtime and not to the scene, so their records can be read after a reload.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class StoreLinkTests : IDisposable
{
    private readonly PlayFixture play = new();
    private EvaluationButton rate = null!;
    private OpenUrlButton link = null!;
    private OpenUrlButton maker = null!;

    public void Dispose() => play.Dispose();

    private ReviewService Review => play.Runtime.Review;

    /// <summary>
    /// The cast holds only while the fixture's runtime carries the recording opener; with another
    /// one it throws here.
    /// </summary>
    private IReadOnlyList<string> Opened => ((RecordingUrlOpener)play.Runtime.Urls).Opened;

    private void LoadLinks()
    {
        play.Load(p =>
        {
            var menu = p.Builder.Root("Menu");
            rate = Link<EvaluationButton>(p, menu, "Rate", b => b.OnClick);
            link = Link<OpenUrlButton>(p, menu, "Link", b => b.OnClick);
            maker = Link<OpenUrlButton>(p, menu, "Maker", b => b.OnClick);
            // Only this button gets an address. The maker button keeps what the component gives
            // it, which is how the maker's page is tested.
            link.url = "https://example.org/other-game";
        });
        play.Harness.Frames(2);
    }

    /// <summary>
    /// Places a tappable object with one component on it. The image takes raycasts so that a tap
    /// can hit it, and the component is added before the button because the click handler is a
    /// method of that very instance, picked by the click function.
    /// </summary>
    private static T Link<T>(PlayFixture p, GameObject parent, string name, Func<T, Action> click) where T : Component, new()
    {
        var obj = p.Place(parent, name);
        p.Builder.Image(obj, null, Color.White, raycast: true);
        var component = p.Builder.Add<T>(obj);
        p.Builder.Button(obj, click(component));
        return component;
    }

    [Fact]
    public void ReviewFlowLaunchesWithTheInformationItsOwnClientGot()
    {
        LoadLinks();
        play.Frame.Review.OpenReviewDialog();
        play.Frame.Review.OpenReviewDialog();
        Assert.Equal(2, Review.Requests);
        Assert.Empty(Review.Launches);
        // Two frames beyond the request time let both flows go on from the answer to the launch.
        play.Harness.Seconds(Review.RequestSeconds + (2f / 64));

        Assert.Equal(2, Review.Launches.Count);
        // Both flows overlap, so a client or an answer shared between them would show up as a
        // mismatched or repeated client.
        foreach (var launch in Review.Launches) Assert.Same(launch.Client, launch.Info.RequestedBy);
        Assert.NotSame(Review.Launches[0].Client, Review.Launches[1].Client);
        Assert.True(Review.IsCardShown);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void ReviewFlowEndsWithTheSceneItRunsIn()
    {
        LoadLinks();
        play.Frame.Review.OpenReviewDialog();
        play.Reload();
        // Long enough for the request and the launch to have run to their end, had the flow
        // outlived its scene.
        play.Harness.Seconds(Review.RequestSeconds + Review.LaunchSeconds);

        Assert.Equal(1, Review.Requests);
        Assert.Empty(Review.Launches);
        Assert.False(Review.IsCardShown);
        Assert.Empty(play.Harness.Errors);
    }

    [Theory]
    [InlineData(ReviewErrorCode.StoreNotFound)]
    [InlineData(ReviewErrorCode.InternalError)]
    public void RefusedRequestEndsTheFlowQuietly(ReviewErrorCode error)
    {
        LoadLinks();
        // Set before the dialog opens, so the flow's one request already meets the error.
        Review.RequestError = error;
        play.Frame.Review.OpenReviewDialog();
        play.Harness.Seconds(1);

        Assert.Equal(1, Review.Requests);
        Assert.Empty(Review.Launches);
        Assert.False(Review.IsCardShown);
        Assert.Empty(play.Harness.Errors);
        Assert.DoesNotContain(play.Runtime.Save.LoadStrings("log"), l => l.Contains("Review", StringComparison.Ordinal));
    }

    [Fact]
    public void RatingButtonOpensTheCurrentStorePageOnEveryTap()
    {
        LoadLinks();
        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap("Menu/Rate"));
        // Changed between two taps, which shows that the address is read at each tap and not kept
        // from the first.
        rate.googlePlayUrl = "https://example.org/store/changed";
        Assert.True(play.Harness.Tap("Menu/Rate"));

        Assert.Equal(["https://example.com/house-escape/google-play", "https://example.org/store/changed"], Opened);
        Assert.Empty(play.PlayedSince(mark));
    }

    [Fact]
    public void LinkButtonOpensItsAddressOrTheMakersPage()
    {
        LoadLinks();
        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap("Menu/Link"));
        Assert.True(play.Harness.Tap("Menu/Maker"));

        Assert.Equal(["https://example.org/other-game", OpenUrlButton.MakerWebPage], Opened);
        Assert.Equal(OpenUrlButton.MakerWebPage, maker.url);
        Assert.Empty(play.PlayedSince(mark));
    }
}
