/*
 * Checks that a house naming pictures that were never built fails with those names in the message,
 * while a picture may be named before it is built. Both tests go through `Hall`, which loads a
 * scene with one room and runs the test's own building steps on it. `Hall` does not call `Finish`,
 * so those steps have to end with it.
 */
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>The house builder refuses a house whose doors and hotspots lead to pictures nobody built.</summary>
public sealed class HouseBuilderTests : IDisposable
{
    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    private HouseBuilder Hall(Action<HouseBuilder> rooms)
    {
        HouseBuilder? house = null;
        FrameScene.Load(harness, (_, frame) =>
        {
            house = new HouseBuilder(frame, frame.Stage("house", initialActive: true));
            house.Room("hall", "ui/title");
            rooms(house);
        });
        return house!;
    }

    [Fact]
    public void APictureNamedButNeverBuiltIsRefusedByName()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => Hall(h =>
        {
            h.Room("kitchen", "ui/title");
            h.Go(h.Pic("hall"), "toKitchen", HouseBuilder.Whole, "kitchen");
            h.Door(h.Pic("hall"), "toStudy", HouseBuilder.Whole, "studdy");
            h.Go(h.Pic("kitchen"), "toCellar", HouseBuilder.Whole, "celar");
            h.Finish();
        }));
        // Both misspelt names arrive in one message, in the order they were mentioned; "kitchen"
        // is absent because it was built.
        Assert.Equal("Pictures named but never built: \"studdy\", \"celar\".", ex.Message);
    }

    [Fact]
    public void PicturesMayNameEachOtherBeforeTheyAreBuiltAndAnUnknownNameIsRefusedOnceFinished()
    {
        var house = Hall(h =>
        {
            // "kitchen" is named here before `Detail` builds it, and that alone must not throw.
            h.Go(h.Pic("hall"), "toKitchen", HouseBuilder.Whole, "kitchen");
            h.Detail("kitchen", "ui/title");
            h.Finish();
        });

        Assert.Same(house.Pictures["kitchen"], house.Pic("kitchen"));
        var ex = Assert.Throws<KeyNotFoundException>(() => house.Pic("kitchn"));
        Assert.Contains("\"kitchn\"", ex.Message, StringComparison.Ordinal);
    }
}
