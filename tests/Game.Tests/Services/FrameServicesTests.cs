/*
 * Checks services of the game frame by loading small scenes into a Harness and reading the
 * resulting state back: camera size, display position, the saved start flag and the picture
 * lookup. Each test creates and disposes its own Harness, so the screen size it asks for holds for
 * that test alone. FrameScene.Load takes an optional callback that changes the scene while it is
 * being built. What settles during the load is asserted straight after it, and what needs a frame
 * step is asserted after harness.Frames.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class FrameServicesTests
{
    /// <summary>
    /// The size is scaled by the screen's height-to-width ratio over the base ratio 16/9, but only
    /// when that quotient is above 1. For 900x1950, 2.1667 / 1.7778 = 1.21875, and 5 times that is
    /// 6.09375. 900x1600 sits exactly on the limit and keeps 5.
    /// </summary>
    [Theory]
    [InlineData(900, 1950, 6.09375f)]
    [InlineData(900, 1200, 5f)]
    [InlineData(900, 1600, 5f)]
    [InlineData(1600, 900, 5f)]
    public void ATallerScreenWidensTheCameraAndOthersKeepItsSize(int width, int height, float expected)
    {
        using var harness = new Harness(screenWidth: width, screenHeight: height);
        Camera? camera = null;
        harness.Load("aspect", scene =>
        {
            var b = new SceneBuilder(scene);
            var obj = b.WorldObject("Camera", new Vector3(0, 0, -10));
            camera = b.Add<Camera>(obj, c => c.OrthographicSize = 5);
            b.Add<AdjustAspectScript>(obj, a =>
            {
                a.baseWidth = 9;
                a.baseHeight = 16;
            });
        });

        // Single precision: 5 x (1950 / 900) / (16 / 9) comes out one unit in the last place above 6.09375.
        Assert.Equal(expected, camera!.OrthographicSize, 1e-6f);

        // The size is worked out once, during the load. With the height doubled, 900x1200 would
        // come to 7.5 if it were computed again.
        harness.Runtime.Screen.Height *= 2;
        harness.Frames(3);
        Assert.Equal(expected, camera.OrthographicSize, 1e-6f);
    }

    /// <summary>
    /// The same rule with 960 as the smallest size: 2340/1080 over 16/9 is 1.21875, and 960 times
    /// that is 1170.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1170f)]
    [InlineData(1080, 1920, 960f)]
    [InlineData(1920, 1080, 960f)]
    public void TheFrameCameraFitsTheWindowItStartsIn(int width, int height, float expected)
    {
        using var harness = new Harness(screenWidth: width, screenHeight: height);
        var frame = FrameScene.Load(harness);
        Assert.Equal(expected, frame.Camera.GetComponent<Camera>()!.OrthographicSize, 1e-3f);
    }

    [Fact]
    public void TheDisplayPositionIsTheCameraPlaneAtCreationAndNeverFollowsTheCamera()
    {
        using var harness = new Harness();
        GameObject? stage = null, hiddenStage = null;
        var frame = FrameScene.Load(harness, (_, f) =>
        {
            // This move still counts, because it happens before the position is recorded. The
            // camera's x and y are kept and z becomes 0.
            f.Camera.LocalPosition = new Vector3(30, -40, -10);
            stage = f.Stage("Shown", initialActive: true);
            hiddenStage = f.Stage("Hidden", initialActive: false);
        });
        var display = new Vector3(30, -40, 0);
        Assert.Equal(display, frame.Game.GetDisplayPosition());
        Assert.False(hiddenStage!.ActiveSelf);

        frame.Camera.LocalPosition = new Vector3(500, 500, -10);
        harness.Frames(1);
        Assert.Equal(display, frame.Game.GetDisplayPosition());
        Assert.Equal(display, stage!.Position);
        Assert.Equal(display, frame.ItemBar.Position);
        Assert.Equal(display, frame.MessageArea.Position);
        // The dialogs stay at the origin, unlike the stage, the item bar and the message area.
        Assert.Equal(Vector3.Zero, frame.Dialogs.Position);

        // A hidden stage reaches its first frame when it is first shown.
        Assert.NotEqual(display, hiddenStage.Position);
        hiddenStage.SetActive(true);
        harness.Frames(1);
        Assert.Equal(display, hiddenStage.Position);
    }

    [Fact]
    public void TheStartFlagIsTrueOnlyBetweenGameStartAndReset()
    {
        using var harness = new Harness();
        var game = FrameScene.Load(harness).Game;
        harness.Frames(1);

        Assert.False(game.IsStart());
        game.GameStart();
        Assert.True(game.IsStart());
        Assert.True(harness.Runtime.Save.LoadBool("gameStart"));
        game.Reset();
        Assert.False(game.IsStart());
        // Reset removes the key rather than storing false, so a missing key has to read as not
        // started.
        Assert.False(harness.Runtime.Save.Has("gameStart"));
    }

    [Fact]
    public void AStartFlagOfAnotherTypeIsReportedOnceAndCountsAsNotStarted()
    {
        using var harness = new Harness();
        var game = FrameScene.Load(harness).Game;
        // A float under the key that GameStart writes as a bool makes the typed read fail.
        // GameStart later replaces it with a bool, which ends the mismatch.
        harness.Runtime.Save.SaveFloat("gameStart", 1f);

        Assert.False(game.IsStart());
        Assert.False(game.IsStart());
        Assert.Single(harness.Errors);
        game.GameStart();
        Assert.True(game.IsStart());
    }

    [Theory]
    [InlineData("room1", "desk", true)]
    [InlineData("room1", "bed", false)]
    [InlineData("room2", "desk", false)]
    [InlineData("desk", "room1", false)]
    public void APictureIsFoundByStageNameAndPictureName(string stageName, string pictureName, bool found)
    {
        using var harness = new Harness();
        GameObject? desk = null;
        var frame = FrameScene.Load(harness, (b, f) =>
        {
            // The stage is inactive, so the lookup must also reach pictures in hidden stages.
            var room1 = f.Stage("room1", initialActive: false);
            desk = b.Fill(room1, "desk");
            // A second "desk" directly under the stages object would be returned by a search that
            // ignored the stage name.
            b.Fill(f.Stages, "desk");
        });

        var result = frame.Pictures.GetPictureObject(stageName, pictureName);
        Assert.Equal(found ? desk : null, result);
    }
}
