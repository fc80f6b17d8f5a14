/*
 * Checks how ResourceStore turns a path without extension into a picture or a sound under its
 * asset folder, and when it answers null. The constructor lays out a small folder tree on disk
 * before each test case, and the tests only ask the store for paths in or around it.
 */
using System.Buffers.Binary;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        var assets = Path.Combine(dir.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "items", "icon"));
        WritePng(Path.Combine(assets, "items", "icon", "tumami.png"), 120, 80);
        File.WriteAllText(Path.Combine(assets, "items", "icon", "fake.png"), "not a picture");
        // Lies beside the asset folder, not in it. Because it is a readable picture, a null for
        // "../secret" means the path was refused, not that nothing was there.
        WritePng(Path.Combine(dir.Path, "secret.png"), 1, 1);
        Directory.CreateDirectory(Path.Combine(assets, "sounds", "se"));
        File.WriteAllBytes(Path.Combine(assets, "sounds", "se", "pagemove.ogg"), [0]);
        store = new ResourceStore(assets);
    }

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Writes just the start of a PNG, without pixel data. The literal fills bytes 0 to 15, then
    /// width and height follow at 16 and 20, big-endian as PNG requires; a store that decoded the
    /// whole picture would fail on it.
    /// </summary>
    private static void WritePng(string path, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void APictureIsFoundByItsPathWithoutExtensionWithItsSize()
    {
        var sprite = store.Load("items/icon/tumami");

        Assert.NotNull(sprite);
        Assert.Equal(("items/icon/tumami", 120, 80), (sprite.Path, sprite.Width, sprite.Height));
        Assert.True(File.Exists(sprite.FilePath));
        // A second load must return the same object, not an equal one.
        Assert.Same(sprite, store.Load("items/icon/tumami"));
    }

    [Theory]
    [InlineData("items/icon/missing")]
    [InlineData("items/icon/fake")]
    [InlineData("items/icon")]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("items/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("items/icon/tumami\0")]
    public void AMissingUnreadableOrEscapingPathIsNone(string path)
    {
        Assert.Null(store.Load(path));
        Assert.Null(store.LoadClip(path));
    }

    [Fact]
    public void ASoundIsFoundUnderAnyOfItsExtensions()
    {
        var clip = store.LoadClip("sounds/se/pagemove");

        Assert.NotNull(clip);
        Assert.EndsWith("pagemove.ogg", clip.FilePath, StringComparison.Ordinal);
        // The folder exists but holds no file of that name.
        Assert.Null(store.LoadClip("sounds/se/itemget"));
    }
}
