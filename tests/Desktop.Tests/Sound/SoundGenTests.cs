/*
 * Checks the sound generator at two levels. The file tests read WAVs through PcmWav, both those
 * the shared fixture rendered into a temporary folder and the committed ones beside the test
 * assembly, and measure length, level, edges and loop seam. The remaining tests run the
 * generator's building blocks on signals made in memory and compare looped results with the same
 * material simply repeated. The key arrays feed both the expected file list and the theory cases.
 */
using HouseEscape.SoundGen;

namespace HouseEscape.Desktop.Tests;

/// <summary>The synthesised sounds: every key the game plays, in files the game can load, at level, looping cleanly.</summary>
public sealed class SoundGenTests(GeneratedSounds generated) : IClassFixture<GeneratedSounds>
{
    private const double FullScale = 32767;
    private const string Generated = "generated";
    private const string Committed = "committed";

    /// <summary>
    /// Adding a key here demands a generated file and a committed one, since the theories below
    /// read it from both places.
    /// </summary>
    private static readonly string[] EffectKeys =
    [
        "gamestart", "gameclear", "gimmickcorrect", "gimmickswitch", "itemget", "itemselect", "itemcombine",
        "itemgimmickin", "itemkeylockopen", "menuclick", "messagenext", "openthedoor", "closethedoor",
        "pagemove", "pageback", "switch", "draweropen", "drawerclose", "boxopen", "slidedoor", "footsteps", "water",
    ];

    private static readonly string[] MusicKeys = ["stage", "ending"];

    public static TheoryData<string, string> Effects => Cases(EffectKeys);

    public static TheoryData<string, string> Music => Cases(MusicKeys);

    /// <summary>
    /// Pairs a folder, not a source, with each key, because the test using it opens both the
    /// generated and the committed file itself.
    /// </summary>
    public static TheoryData<string, string> Everything
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var key in EffectKeys) data.Add("se", key);
            foreach (var key in MusicKeys) data.Add("bgm", key);
            return data;
        }
    }

    [Fact]
    public void GeneratorWritesExactlyTheGameKeys()
    {
        // Compares the complete sorted lists, so an extra file fails as surely as a missing one.
        // Separators are turned to slashes to match on Windows too.
        string[] expected = [.. EffectKeys.Select(k => "se/" + k + ".wav"), .. MusicKeys.Select(k => "bgm/" + k + ".wav")];
        var written = Directory.GetFiles(generated.Root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(generated.Root, f).Replace('\\', '/'));
        Assert.Equal(expected.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortFadedAndAtLevel(string source, string key)
    {
        var wav = PcmWav.Read(PathOf(source, "se", key));
        Assert.Contains(wav.SampleRate, new[] { 44100, 22050 });
        Assert.InRange(wav.Seconds, 0.03, 1.5);
        AssertLevel(wav, -3);
        // Fades at both ends: a click would start or stop the sound away from zero.
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 0.01 * FullScale);
        // One percent of full scale is about 327 steps.
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 0.01 * FullScale);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsWithoutASeam(string source, string key)
    {
        var wav = PcmWav.Read(PathOf(source, "bgm", key));
        Assert.Equal(22050, wav.SampleRate);
        Assert.InRange(wav.Seconds, 20, 40);
        AssertLevel(wav, -9);
        // Across the loop point the wave must step no further than it does around it.
        var s = wav.Samples;
        var n = s.Length;
        // Takes the 256 steps before the loop point and the 256 after it. The first range ends at
        // i = n - 2, so the seam's own step, from s[n - 1] to s[0], stays out of the average it is
        // judged by.
        var near = Enumerable.Range(n - 257, 256).Concat(Enumerable.Range(0, 256)).Select(i => (double)(s[i + 1] - s[i]));
        var stepRms = Math.Sqrt(near.Average(d => d * d));
        // With neighbouring steps of RMS 200, for example, the seam may jump by at most 600.
        Assert.InRange(Math.Abs(s[0] - s[n - 1]), 0, 3 * stepRms);
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void CommittedSoundsAreWhatTheGeneratorMakes(string folder, string key)
    {
        var made = PcmWav.Read(PathOf(Generated, folder, key));
        var kept = PcmWav.Read(PathOf(Committed, folder, key));
        Assert.Equal(made.SampleRate, kept.SampleRate);
        // Needed before the Zip, which stops at the shorter sequence and would let a missing tail
        // pass unnoticed.
        Assert.Equal(made.Samples.Length, kept.Samples.Length);
        // A few steps of slack for maths libraries that round the last bit differently.
        var worst = made.Samples.Zip(kept.Samples, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 4, $"{folder}/{key} differs from the generator's output by up to {worst}: regenerate the sounds.");
    }

    [Fact]
    public void WrappedLoopSoundsLikeTheSameBarsPlayedOnAndOn()
    {
        // A note that starts near the end of a 100-sample loop and rings 130 samples.
        const int Loop = 100;
        // Placed at 80, the note ends at 210, so its tail crosses the loop point twice and Wrap
        // has to fold more than one pass back.
        var note = new Signal(1000, 130);
        for (var i = 0; i < note.Length; i++) note.Samples[i] = Math.Sin(0.3 * i) * Math.Exp(-i / 40.0);
        var once = new Signal(1000, Loop + note.Length);
        once.Mix(note, 80);

        var loop = Loops.Wrap(once, Loop);

        var onAndOn = new Signal(1000, 6 * Loop);
        for (var k = 0; k < 5; k++) onAndOn.Mix(note, 80 + k * Loop);
        // Compares with samples 300 to 399 of the repeated version, where the tails have already
        // built up: the notes begun at 180, 280 and 380 all sound there.
        for (var i = 0; i < Loop; i++) Assert.Equal(onAndOn.Samples[3 * Loop + i], loop.Samples[i], 1e-12);
    }

    [Fact]
    public void ReverbOnALoopMatchesReverbThatHadAlwaysBeenRunning()
    {
        const int Rate = 22050;
        var loop = new Signal(Rate, 2 * Rate);
        // The pluck starts at 1.5 s of a 2 s loop, so its reverb tail runs over the loop point.
        loop.Mix(Voices.Pluck(Rate, 440, 0.2), Rate * 3 / 2);

        var circular = Loops.Circular(loop, s => Reverb.Apply(s, 0.5));

        var repeated = new Signal(Rate, 4 * loop.Length);
        for (var k = 0; k < 4; k++) repeated.Mix(loop, k * loop.Length);
        var steady = Reverb.Apply(repeated, 0.5);
        // The fourth pass is the one compared, as it has three passes, six seconds, of earlier
        // reverb behind it.
        for (var i = 0; i < loop.Length; i++) Assert.Equal(steady.Samples[3 * loop.Length + i], circular.Samples[i], 1e-6);
    }

    /// <summary>
    /// Seven entries and nine, one either side of eight, so both a shorter and a longer line must
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("D5 . B4 D5 E5 . D5")]
    [InlineData("D5 . B4 D5 E5 . D5 . B4")]
    public void ALineThatDoesNotFillTheLoopIsRefused(string line)
    {
        var song = new Arrangement(22050, 90, 1);
        Assert.Throws<ArgumentException>(() => song.Line(line, (f, held) => Voices.Bass(22050, f, held), 1));
    }

    private static void AssertLevel(PcmWav wav, double peakDb)
    {
        // Widened to int first, because Math.Abs on a short throws for -32768.
        var peak = wav.Samples.Max(x => Math.Abs((int)x));
        // For -3 dB the peak must lie roughly between 21900 and 24570. A silent file gives minus
        // infinity and fails.
        Assert.InRange(20 * Math.Log10(peak / FullScale), peakDb - 0.5, peakDb + 0.5);
        Assert.True(peak < FullScale, "the sound clips");
        // The mean must stay within about 164 steps of zero, which catches a constant offset that
        // the peak alone would not reveal.
        Assert.InRange(Math.Abs(wav.Samples.Average(x => (double)x)), 0, 0.005 * FullScale);
    }

    private string PathOf(string source, string folder, string key)
    {
        // Any source other than Generated resolves to the assets copied beside the test assembly.
        var root = source == Generated ? generated.Root : Path.Combine(AppContext.BaseDirectory, "assets", "sounds");
        return Path.Combine(root, folder, key + ".wav");
    }

    private static TheoryData<string, string> Cases(string[] keys)
    {
        var data = new TheoryData<string, string>();
        foreach (var key in keys)
        {
            // Each key yields two cases, so a failure names which of the two copies is wrong.
            data.Add(Generated, key);
            data.Add(Committed, key);
        }
        return data;
    }
}
