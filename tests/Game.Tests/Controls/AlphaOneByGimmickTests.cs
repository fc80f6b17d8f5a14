/*
 * Checks the control that sets opacity from whether a gimmick is cleared, on a world sprite and on
 * a UI canvas group. Load builds one of the two and leaves the other field null; Alpha and Tamper
 * then work on whichever exists. Between frames the tests spoil the opacity to see whether the
 * control writes it again.
 */
using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class AlphaOneByGimmickTests : IDisposable
{
    private const string Key = "viewbookstand";
    private readonly PlayFixture play = new();
    private SpriteRenderer? sprite;
    private CanvasGroup? group;

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Both variants start at half opacity, a value the control does not produce, so a 0 or 1 must
    /// come from the control.
    /// </summary>
    private void Load(bool worldSprite) => play.Start(p =>
    {
        if (worldSprite)
        {
            var obj = p.Builder.WorldObject("Glow", Vector3.Zero);
            sprite = p.Builder.Add<SpriteRenderer>(obj, s => s.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f));
            p.Builder.Add<AlphaOneByGimmick>(obj, a => a.gimmickKey = Key);
        }
        else
        {
            var picture = p.Picture<BasePicture>("Room", initActive: true);
            var obj = p.Builder.Panel(picture.gameObject, "Glow", 100, 100, 100, 100);
            group = p.Builder.Group(obj, alpha: 0.5f);
            p.Builder.Add<AlphaOneByGimmick>(obj, a => a.gimmickKey = Key);
        }
    });

    private float Alpha => sprite?.Color.A ?? group!.Alpha;

    private void Tamper()
    {
        if (sprite != null) sprite.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        else group!.Alpha = 0.5f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakesFullOrZeroOpacityOnEveryFrameByTheGimmick(bool worldSprite)
    {
        Load(worldSprite);

        Assert.Equal(0, Alpha);
        if (sprite != null) Assert.Equal(Color.Clear, sprite.Color);
        Tamper();
        play.Harness.Frames(1);
        Assert.Equal(0, Alpha);

        play.Frame.Gimmicks.ClearGimmick(Key);
        play.Harness.Frames(1);
        Assert.Equal(1, Alpha);
        // The whole colour is replaced, not just its alpha: the grey channels of 0.5 must turn
        // white too.
        if (sprite != null) Assert.Equal(Color.White, sprite.Color);
        Tamper();
        play.Harness.Frames(1);
        Assert.Equal(1, Alpha);
    }

    [Fact]
    public void DoesNothingWithoutTheGimmickManager()
    {
        Load(worldSprite: false);
        play.Frame.Gimmicks.gameObject.Destroy();
        // The half opacity set here has to survive three frames, which shows that the control
        // writes nothing without the manager.
        Tamper();

        play.Harness.Frames(3);

        Assert.Equal(0.5f, Alpha);
        Assert.Empty(play.Harness.Errors);
    }
}
