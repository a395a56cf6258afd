/*
 * Synthesizes cries by passing a buzzing source through three band filters whose centres slide
 * from one vowel to another. The public methods only choose a Cry preset; Voice does all the work
 * and keeps its filter and phase state local to the call. Each sample draws noise three times in a
 * fixed order, so adding or moving a draw changes the whole sound even with the same seed.
 */
namespace Skirmish.Platform.Audio.Synth;

/// <summary>Grunts, death cries and zombies: a buzzing throat shaped by moving vowel formants.</summary>
internal static class VoiceSounds
{
    /// <summary>A vowel: three formant frequencies that move from a start to an end vowel.</summary>
    internal readonly record struct Vowel(float F1, float F2, float F3);

    static readonly Vowel Uh = new(640f, 1190f, 2390f);
    static readonly Vowel Ah = new(780f, 1250f, 2600f);
    static readonly Vowel Oh = new(500f, 900f, 2450f);
    static readonly Vowel Er = new(490f, 1350f, 1690f);

    /// <summary>
    /// Times are in seconds and pitches in Hz. The values are passed by position and nearly all are
    /// floats, so the compiler will not catch two swapped ones.
    /// </summary>
    internal readonly record struct Cry(
        float Length, float PitchFrom, float PitchTo, float PitchTau, Vowel From, Vowel To,
        float Attack, float Tau, float Breath, float Rasp, float Drive, float Jitter, float Wet = 0.08f);

    static float[] Voice(Cry c, SynthRandom rng)
    {
        var buf = Dsp.Buffer(c.Length);
        Svf f1 = new(), f2 = new(), f3 = new(), breath = new();
        var glottis = new OnePole();
        var phase = 0f;
        var sub = 0f;
        var wobble = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = Dsp.Time(i);
            var p = Math.Clamp(t / c.Length, 0f, 1f);
            // A rough throat drifts in pitch from cycle to cycle.
            wobble += (rng.Noise() * c.Jitter - wobble * 0.002f) * 0.02f;
            // The glide sets the basic pitch; on top come the random drift and a 5.5 Hz vibrato of
            // 2 percent either way.
            var f0 = Dsp.Glide(t, c.PitchFrom, c.PitchTo, c.PitchTau) * (1f + wobble + 0.02f * MathF.Sin(2f * MathF.PI * 5.5f * t));
            phase += f0 / Dsp.Rate;
            // Runs at half the pitch, so the rasp sits an octave below the voice: 42.5 Hz under a
            // growl starting at 85 Hz.
            sub += f0 * 0.5f / Dsp.Rate;
            var source = glottis.Low(Dsp.Saw(phase), 2400f) + c.Rasp * Dsp.Square(sub, 0.3f) * 0.5f;
            source += rng.Noise() * c.Breath;
            var v1 = c.From.F1 + (c.To.F1 - c.From.F1) * p;
            var v2 = c.From.F2 + (c.To.F2 - c.From.F2) * p;
            var v3 = c.From.F3 + (c.To.F3 - c.From.F3) * p;
            // Dividing each centre by a constant keeps the resonance width steady, at 90, 110 and
            // 150 Hz, while the vowel moves. For an F1 of 640 Hz that gives a Q of about 7.
            var shaped = f1.Band(source, v1, v1 / 90f) * 1.0f + f2.Band(source, v2, v2 / 110f) * 0.6f + f3.Band(source, v3, v3 / 150f) * 0.3f;
            shaped += breath.Band(rng.Noise(), v2, 1.5f) * c.Breath * 0.6f;
            // The envelope comes after the saturation, so the distortion stays equally rough while
            // the cry fades.
            buf[i] = Dsp.Saturate(shaped * 3f, c.Drive) * Dsp.AttackDecay(t, c.Attack, c.Tau);
        }
        Dsp.Reverb(buf, c.Wet, 0.4f);
        return Dsp.Finish(buf, 0.8f);
    }

    /// <summary>
    /// Variant 0 picks the first preset and any other number the second; Death does the same.
    /// </summary>
    public static float[] Pain(SynthRandom rng, int variant) => Voice(variant == 0
        ? new Cry(0.38f, 175f, 120f, 0.12f, Uh, Oh, 0.012f, 0.09f, 0.12f, 0.1f, 1.6f, 0.015f)
        : new Cry(0.42f, 195f, 135f, 0.1f, Ah, Uh, 0.01f, 0.1f, 0.15f, 0.15f, 1.8f, 0.02f), rng);

    public static float[] Death(SynthRandom rng, int variant) => Voice(variant == 0
        ? new Cry(1.0f, 185f, 80f, 0.35f, Ah, Oh, 0.02f, 0.3f, 0.18f, 0.2f, 2f, 0.03f, 0.14f)
        : new Cry(1.1f, 160f, 70f, 0.4f, Uh, Er, 0.03f, 0.33f, 0.22f, 0.3f, 2.2f, 0.035f, 0.14f), rng);

    public static float[] ZombieGrowl(SynthRandom rng) =>
        Voice(new Cry(1.5f, 85f, 62f, 0.8f, Oh, Ah, 0.25f, 0.55f, 0.35f, 0.8f, 3.2f, 0.08f, 0.16f), rng);

    public static float[] ZombieAttack(SynthRandom rng) =>
        Voice(new Cry(0.85f, 150f, 95f, 0.25f, Ah, Er, 0.03f, 0.28f, 0.45f, 0.7f, 3.6f, 0.07f, 0.12f), rng);
}
