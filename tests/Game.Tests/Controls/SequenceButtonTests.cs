/*
 * Taps a SequenceButton through its list of sprites and checks that index, shown image and sound
 * advance together.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class SequenceButtonTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void EachTapStepsToTheNextPictureAndWrapsToTheFirst(int pictures, int[] indices)
    {
        var sprites = Enumerable.Range(0, pictures).Select(i => new Sprite("dial/" + i, "", 1, 1)).ToArray();
        SequenceButton dial = null!;
        Image face = null!;
        play.Start(p =>
        {
            var picture = p.Picture<BaseDetailPicture>("Lock", initActive: true);
            // The dial and its Image share one object, and the face starts on sprites[0] to agree
            // with the starting index 0.
            var obj = p.Builder.Panel(picture.gameObject, "Dial", 100, 400, 200, 200);
            face = p.Builder.Image(obj, null);
            face.Sprite = sprites[0];
            dial = p.Builder.Control<SequenceButton>(obj, d => d.spriteList = sprites);
        });
        Assert.Equal(0, dial.GetIndex());

        // With three sprites, four taps give 1, 2, 0, 1. With a single sprite the index stays 0,
        // yet each tap still succeeds and sounds.
        foreach (var expected in indices)
        {
            Assert.True(play.Tap(dial));
            Assert.Equal(expected, dial.GetIndex());
            Assert.Same(sprites[expected], face.Sprite);
        }
        Assert.Equal(Enumerable.Repeat("gimmickswitch", indices.Length), play.Played());
    }
}
