using Skirmish.Game.Boot;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The level's music as phrases of exactly one music step: the synthesized level loop cut into
/// equal phrases (two bars each) and each stretched to the step, so a new phrase drawn every step
/// starts on the beat where the last one ended. Made once per process; clips are immutable.
/// </summary>
public static class LevelMusic
{
    public const string PhrasePrefix = "Music_Level_Phrase";
    // Short ramps at the cut points, so no phrase starts or ends on a click.
    const float EdgeSeconds = 0.004f;

    static readonly Lock gate = new();
    static AudioClip[]? phrases;

    /// <summary>The phrases, each <see cref="QN_LevelBGSound.StepSeconds"/> long; none when the loop is missing.</summary>
    public static AudioClip[] Phrases()
    {
        lock (gate) return phrases ??= Cut(GameSounds.Get(SoundNames.MusicLevel), QN_LevelBGSound.StepSeconds);
    }

    /// <summary>Cuts a mono loop into the whole number of phrases nearest to one per step, each resampled to the step.</summary>
    public static AudioClip[] Cut(AudioClip? loop, float stepSeconds)
    {
        if (loop is null || loop.samples == 0 || loop.channels != 1) return [];
        var count = Math.Max(1, (int)MathF.Round(loop.length / stepSeconds));
        var rate = loop.frequency;
        var frames = (int)(stepSeconds * rate);
        var sourceFrames = (double)loop.samples / count;
        var result = new AudioClip[count];
        for (var p = 0; p < count; p++)
        {
            var start = p * sourceFrames;
            result[p] = AudioClip.Create($"{PhrasePrefix}{p + 1}", frames, 1, rate, buffer => Stretch(loop.Data, start, sourceFrames, buffer, rate));
        }
        return result;
    }

    static void Stretch(float[] source, double start, double length, float[] target, int rate)
    {
        var ratio = length / target.Length;
        var edge = Math.Max(1, (int)(EdgeSeconds * rate));
        for (var i = 0; i < target.Length; i++)
        {
            var at = start + i * ratio;
            var i0 = (int)at;
            var frac = (float)(at - i0);
            var a = source[i0 % source.Length];
            var b = source[(i0 + 1) % source.Length];
            var ramp = Math.Min(1f, Math.Min(i, target.Length - 1 - i) / (float)edge);
            target[i] = (a + (b - a) * frac) * ramp;
        }
    }
}
