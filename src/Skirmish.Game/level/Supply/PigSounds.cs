using Skirmish.Platform.Audio;

namespace Skirmish.Game.Level.Supply;

/// <summary>The pig's grunts and its squeal when it appears, made once per process from a buzzing throat and a breath of noise.</summary>
public static class PigSounds
{
    const int Rate = 22050;

    static readonly Lazy<AudioClip> squeal = new(() => Voice("PigSqueal", 0.5f, 620f, 380f, 0.5f, 7u));
    static readonly Lazy<AudioClip[]> grunts = new(() =>
    [
        Voice("PigGrunt1", 0.32f, 130f, 85f, 0.35f, 11u),
        Voice("PigGrunt2", 0.42f, 115f, 78f, 0.45f, 23u),
    ]);

    public static AudioClip Squeal => squeal.Value;

    public static AudioClip[] Grunts => grunts.Value;

    // A sawtooth throat gliding down in pitch, chopped at a snorting rate, softened by a one-pole filter.
    static AudioClip Voice(string name, float seconds, float pitchFrom, float pitchTo, float breath, uint seed)
    {
        var samples = new float[(int)(seconds * Rate)];
        var phase = 0f;
        var low = 0f;
        var noise = seed;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var p = t / seconds;
            phase += (pitchFrom + (pitchTo - pitchFrom) * p) / Rate;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            noise = noise * 1664525u + 1013904223u;
            var hiss = (noise >> 8) / 8388608f - 1f;
            var snort = 0.65f + 0.35f * MathF.Sin(2f * MathF.PI * 28f * t);
            var envelope = MathF.Min(1f, t / 0.02f) * MathF.Exp(-3.5f * p);
            low += 0.25f * ((saw * (1f - breath) + hiss * breath) - low);
            samples[i] = Math.Clamp(low * snort * envelope * 1.6f, -1f, 1f);
        }
        return new AudioClip(name, samples, 1, Rate);
    }
}
