using HouseEscape.SoundGen;

namespace HouseEscape.Desktop.Tests;

/// <summary>Every sound rendered once by the generator into a temporary folder, shared by the sound tests.</summary>
public sealed class GeneratedSounds : IDisposable
{
    public GeneratedSounds()
    {
        Root = Path.Combine(Path.GetTempPath(), "house-escape-sounds-" + Guid.NewGuid().ToString("N"));
        SoundWriter.WriteAll(Root);
    }

    public string Root { get; }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
