/*
 * Follows the player through linked pictures with the next and back buttons. LoadChain builds a
 * room picture A with links to the close-ups B and C, and a link from B to C. Tapping a link shows
 * its target and stores the picture left behind as the target's PrevPanel, which the back button
 * later returns to. AssertShown checks visibility and the back handler together, since both must
 * move with each step.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class PictureNavigationTests : IDisposable
{
    private readonly PlayFixture play = new();
    private BasePicture a = null!, b = null!, c = null!;
    private ChangePictureButton aToB = null!, bToC = null!, aToC = null!;
    private DrillUpButton back = null!;

    public void Dispose() => play.Dispose();

    private void LoadChain(Action<PlayFixture>? extra = null) => play.Start(p =>
    {
        a = p.Picture<BasePicture>("A", initActive: true);
        b = p.Picture<BaseDetailPicture>("B");
        c = p.Picture<BaseDetailPicture>("C");
        aToB = p.Link(a, b, "ToB");
        aToC = p.Link(a, c, "ToC");
        bToC = p.Link(b, c, "ToC");
        back = p.BackButton;
        // Runs inside the same load, after the chain exists, so a test can add links that start
        // from A.
        extra?.Invoke(p);
    });

    private void AssertShown(BasePicture shown)
    {
        foreach (var picture in new[] { a, b, c }) Assert.Equal(picture == shown, picture.gameObject.ActiveSelf);
        Assert.Same(shown, play.Frame.Ui.BackHander!.Target);
    }

    [Fact]
    public void NextTwiceThenBackTwiceWalksTheChainToItsStart()
    {
        LoadChain();

        Assert.True(play.Tap(aToB));
        AssertShown(b);
        Assert.True(play.Tap(bToC));
        AssertShown(c);
        Assert.True(play.Tap(back));
        AssertShown(b);
        Assert.True(play.Tap(back));
        AssertShown(a);
        // A is a plain room picture, and showing it hides the back button again.
        Assert.False(play.Frame.DrillUp.ActiveSelf);
        Assert.Equal(["pagemove", "pagemove", "pagemove", "pagemove"], play.Played());
    }

    [Fact]
    public void GoingBackKeepsEachPicturesOwnPreviousOne()
    {
        LoadChain();

        play.Tap(aToB);
        play.Tap(back);
        play.Tap(aToC);

        AssertShown(c);
        // Next sets the link on the picture it opens, and going back sets none. So B keeps A after
        // it was left, and A itself still has no previous picture.
        Assert.Same(a.gameObject, c.PrevPanel);
        Assert.Same(a.gameObject, b.PrevPanel);
        Assert.Null(a.PrevPanel);
    }

    [Fact]
    public void NextWithNothingAndBackWithNoPreviousPictureChangeNothing()
    {
        ChangePictureButton nowhere = null!;
        LoadChain(p => nowhere = p.Link(a, null, "Nowhere"));

        Assert.True(play.Tap(nowhere));
        AssertShown(a);

        // The picture shown at load was reached by no Next: its back action has nowhere to go.
        play.Frame.DrillUp.SetActive(true);
        play.Harness.Frames(1);
        Assert.True(play.Tap(back));
        AssertShown(a);
        // The move sound belongs to the tap, not to a change of picture: both taps lead nowhere
        // and both are heard.
        Assert.Equal(["pagemove", "pagemove"], play.Played());
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void ATargetWithoutAPictureIsShownWithoutALink()
    {
        GameObject plain = null!;
        ChangePictureButton toPlain = null!;
        LoadChain(p =>
        {
            plain = p.Builder.Fill(p.Stage, "Plain", active: false);
            toPlain = p.Link(a, null, "ToPlain");
            // The target is set directly because this object has no picture component to pass to
            // Link.
            toPlain.nextPicture = plain;
        });

        play.Tap(toPlain);

        Assert.True(plain.ActiveSelf);
        Assert.False(a.gameObject.ActiveSelf);
        Assert.Empty(play.Harness.Errors);
    }
}
