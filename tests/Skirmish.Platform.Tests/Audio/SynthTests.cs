/*
 * Checks the sounds the game synthesizes, the folder they are cached in and the wave codec. Most
 * tests read one shared SoundLibrary, supplied by the GeneratedSounds fixture, and measure its
 * samples: loudness, peak, length, loop seam and likeness to other sounds. The cache test loads
 * libraries of its own from a temporary folder and damages that folder between loads. Sounds are
 * compared sample by sample, so generation has to be deterministic for a given seed.
 */
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Tests.Audio;

/// <summary>
/// xUnit creates a class fixture once and hands it to each test of the class, so the sounds are
/// loaded a single time. Tests must therefore treat the library as shared state.
/// </summary>
public sealed class GeneratedSounds
{
    public SoundLibrary Library { get; } = SoundLibrary.Load(null);
}

public class SynthTests(GeneratedSounds sounds) : IClassFixture<GeneratedSounds>
{
    [Fact]
    public void Every_sound_is_audible_does_not_clip_and_is_mono_at_the_mixing_rate()
    {
        Assert.Equal(SoundNames.All.Count, sounds.Library.Names.Count);
        foreach (var name in SoundNames.All)
        {
            var clip = sounds.Library[name];
            var data = clip.Data;
            var rms = Math.Sqrt(data.Average(x => (double)x * x));
            var peak = data.Max(MathF.Abs);
            Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.0000})");
            Assert.True(peak <= 0.9f, $"{name} peaks at {peak}");
            // A peak under the limit does not rule out a flattened wave, so samples close to the
            // top are counted as well. Fifty samples at 44100 a second are little more than a
            // millisecond.
            Assert.True(data.Count(x => MathF.Abs(x) >= 0.889f) < 50, $"{name} sits at its peak for too long (flattened)");
            Assert.All(data, x => Assert.True(float.IsFinite(x)));
            Assert.Equal(1, clip.channels);
            Assert.Equal(44100, clip.frequency);
        }
    }

    /// <summary>
    /// The bounds are in seconds, and both ends are included.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.Click, 0.03f, 0.15f)]
    [InlineData(SoundNames.ShotSmg, 0.2f, 0.6f)]
    [InlineData(SoundNames.ShotRifle, 0.4f, 1f)]
    [InlineData(SoundNames.ShotSniper, 1f, 2f)]
    [InlineData(SoundNames.Reload, 1.2f, 2f)]
    [InlineData(SoundNames.Explosion, 2f, 3.5f)]
    [InlineData(SoundNames.ZombieGrowl, 1f, 2f)]
    [InlineData(SoundNames.MusicHome, 15f, 30f)]
    [InlineData(SoundNames.MusicLevel, 15f, 30f)]
    [InlineData(SoundNames.MusicZombie, 15f, 30f)]
    public void Sounds_have_the_lengths_their_use_calls_for(string name, float min, float max)
    {
        var length = sounds.Library[name].length;
        Assert.InRange(length, min, max);
    }

    [Theory]
    [InlineData(SoundNames.MusicHome)]
    [InlineData(SoundNames.MusicLevel)]
    [InlineData(SoundNames.MusicZombie)]
    public void Music_loops_join_without_a_jump_at_the_seam(string name)
    {
        var d = sounds.Library[name].Data;
        var largestStep = 0f;
        for (var i = 1; i < d.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(d[i] - d[i - 1]));
        // When the clip loops, d[0] follows the last sample, so their difference is the step heard
        // at the seam. It is judged against the music's own steps: if the largest inside is 0.2,
        // the seam may be at most 0.1.
        Assert.True(MathF.Abs(d[0] - d[^1]) <= largestStep * 0.5f, $"seam jump {MathF.Abs(d[0] - d[^1])} against largest step {largestStep}");
    }

    [Fact]
    public void The_same_seed_makes_the_same_sound_and_another_seed_another()
    {
        var a = SoundRecipes.Make(SoundNames.ShotRifle, 5);
        var b = SoundRecipes.Make(SoundNames.ShotRifle, 5);
        var c = SoundRecipes.Make(SoundNames.ShotRifle, 6);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // Ties the library to its recipes: a sound loaded without a seed must be the one made from
        // DefaultSeed.
        Assert.Equal(SoundRecipes.Make(SoundNames.ShotRifle, SoundLibrary.DefaultSeed), sounds.Library[SoundNames.ShotRifle].Data);
    }

    [Fact]
    public void The_cache_round_trips_and_a_corrupt_or_outdated_file_is_made_again()
    {
        // A new name for each run means the folder starts out without files, which the first count
        // of generated sounds relies on.
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-sound-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new Engine();
            var log = new MemoryLogSink();
            engine.AddLogSink(log);

            var first = SoundLibrary.Load(folder);
            Assert.Equal(SoundNames.All.Count, first.GeneratedCount);
            Assert.True(File.Exists(Path.Combine(folder, "Shot_Rifle.wav")));
            Assert.Equal(sounds.Library[SoundNames.Explosion].Data, first[SoundNames.Explosion].Data);

            var second = SoundLibrary.Load(folder);
            Assert.Equal(0, second.GeneratedCount);
            // The comparison is exact, so generated samples must already be values that a trip
            // through the wave file leaves unchanged.
            Assert.Equal(first[SoundNames.MusicHome].Data, second[SoundNames.MusicHome].Data);

            // One file is damaged and one is missing, so exactly two sounds are made again while
            // the rest still come from the cache.
            var broken = Path.Combine(folder, "Coin.wav");
            File.WriteAllBytes(broken, [1, 2, 3, 4, 5]);
            File.Delete(Path.Combine(folder, "Click.wav"));
            var third = SoundLibrary.Load(folder);
            Assert.Equal(2, third.GeneratedCount);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(broken) && e.Message.Contains("corrupt"));
            Assert.Equal(first[SoundNames.Coin].Data, third[SoundNames.Coin].Data);

            // The third load has repaired the folder, so all the wave files are good again. Only
            // the differing stamp can make the next load generate everything.
            File.WriteAllText(Path.Combine(folder, SoundLibrary.StampFile), "synth 0 seed 1 rate 44100");
            Assert.Equal(SoundNames.All.Count, SoundLibrary.Load(folder).GeneratedCount);
        }
        finally
        {
            // Runs after a failed assertion too. The check is there because a failure may come
            // before the folder exists, and Delete would then throw and hide the first error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // Two sounds are told apart by their length, their loudness over time and their brightness.
    [Fact]
    public void Every_weapons_handling_sounds_are_its_own()
    {
        var names = HandlingSounds.Recipes.Select(r => r.name).ToList();
        // A fixed count, to be changed together with the recipes. It also shows that the pair loop
        // below has something to compare: 42 names give 861 pairs.
        Assert.Equal(42, names.Count);
        var looks = names.ToDictionary(n => n, n => Look(sounds.Library[n].Data));
        for (var i = 0; i < names.Count; i++)
            for (var j = i + 1; j < names.Count; j++)
            {
                var (a, b) = (looks[names[i]], looks[names[j]]);
                // A pair fails only when length, envelope and brightness all agree. Brightness
                // agrees within 2% of the larger value: 0.100 and 0.101 differ by 0.001, less than
                // 0.00202, and count as the same.
                var sameShape = a.length == b.length && Correlation(a.envelope, b.envelope) > 0.99;
                var sameBrightness = Math.Abs(a.brightness - b.brightness) < 0.02 * Math.Max(a.brightness, b.brightness);
                Assert.False(sameShape && sameBrightness, $"{names[i]} sounds like {names[j]}");
            }
    }

    /// <summary>
    /// The envelope is the RMS of each 441-sample window, 10 ms at 44100 a second. Integer division
    /// drops an incomplete last window: 1000 samples give two windows and leave 118 out. Brightness
    /// is the number of sign changes per sample, with zero counted as positive, so a 441 Hz tone
    /// comes to about 0.02.
    /// </summary>
    static (int length, double[] envelope, double brightness) Look(float[] data)
    {
        const int window = 441;
        var envelope = new double[data.Length / window];
        for (var w = 0; w < envelope.Length; w++)
            envelope[w] = Math.Sqrt(Enumerable.Range(w * window, window).Average(i => (double)data[i] * data[i]));
        var crossings = 0;
        for (var i = 1; i < data.Length; i++)
            if (data[i - 1] < 0f != data[i] < 0f) crossings++;
        return (data.Length, envelope, (double)crossings / data.Length);
    }

    /// <summary>
    /// The cosine between the two envelopes, without subtracting their means. Overall volume
    /// cancels out: [1, 2] against [2, 4] gives 10 / sqrt(5 * 20) = 1. The small floor makes a
    /// silent envelope yield 0 instead of dividing by zero.
    /// </summary>
    static double Correlation(double[] a, double[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        return ab / Math.Sqrt(Math.Max(aa * bb, 1e-18));
    }

    [Fact]
    public void An_unknown_sound_is_reported_once_and_plays_nothing()
    {
        using var engine = new Engine();
        var log = new MemoryLogSink();
        engine.AddLogSink(log);
        // The shared library is asked here, so the name must be one that no other test looks up.
        // An earlier request would use up the single report before this log was attached.
        Assert.Null(sounds.Library.Get("Shot_Laser"));
        Assert.Null(sounds.Library.Get("Shot_Laser"));
        Assert.Single(log.Errors, e => e.Contains("Shot_Laser"));
    }

    /// <summary>
    /// Refusal means a false result with an error text, not an exception. Each row gives a piece of
    /// text that the error must contain.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "RIFF")]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45, 0x64, 0x61, 0x74, 0x61, 4, 0, 0, 0, 0, 0, 0, 0 }, "format")]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45, 0x64, 0x61, 0x74, 0x61, 0x40, 0, 0, 0 }, "past the end")]
    public void Malformed_wave_files_are_refused_with_the_reason(byte[] file, string reason)
    {
        Assert.False(WavCodec.TryDecode(file, out _, out _, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Wave_files_keep_samples_to_16_bits()
    {
        // The 2 lies outside the range of a sample, so the test also covers what the encoder does
        // there. Six values on two channels make three sample pairs.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];
        Assert.True(WavCodec.TryDecode(WavCodec.Encode(samples, 2, 22050), out var back, out var channels, out var rate, out _));
        Assert.Equal(2, channels);
        Assert.Equal(22050, rate);
        // Sixteen bits cannot hold each float exactly, so the decoded samples are compared with
        // the quantized input and not with the input itself.
        Assert.Equal(samples.Select(WavCodec.Quantize), back);
    }
}
