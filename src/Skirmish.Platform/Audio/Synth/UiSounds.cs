/*
 * Builds interface sounds by adding layers into one float buffer: Tone for plain waves, Brass for
 * the winning and losing stings, and bells, bursts and thumps borrowed from WorldSounds and Dsp. A
 * generator allocates its buffer, adds the dry layers, applies reverb if it has any, and calls
 * Finish last. Those that draw no noise still take a SynthRandom to fit the recipe table's
 * delegate. After changing a sound, raise SoundLibrary.SynthVersion, or valid cached files keep
 * the old one playing.
 */
namespace Skirmish.Platform.Audio.Synth;

/// <summary>Button clicks, panels, pickups, warnings and the short stings of winning, losing and levelling up.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Adds one enveloped, low-passed note to what the buffer already holds. The wave function
    /// receives phase in cycles, not radians, so 1.0 is one full period.
    /// </summary>
    static void Tone(float[] buf, float at, float seconds, float freq, float level, Func<float, float> wave, float attack = 0.004f, float tau = 0.08f, float cutoff = 6000f)
    {
        var start = Dsp.Samples(at);
        // Clipping to the buffer moves the release too, so a cut note still fades out; a note
        // starting past the end adds nothing.
        var end = Math.Min(buf.Length, start + Dsp.Samples(seconds));
        var lp = new OnePole();
        var phase = 0f;
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            phase += freq / Dsp.Rate;
            // Linear fade over the last 10 ms, which avoids a click when tau leaves the note still
            // sounding: 5 ms before the end the factor is 0.5.
            var release = Math.Clamp((end - i) / (float)Dsp.Samples(0.01f), 0f, 1f);
            buf[i] += lp.Low(wave(phase), cutoff) * level * Dsp.AttackDecay(t, attack, tau) * release;
        }
    }

    static float Sine(float p) => MathF.Sin(2f * MathF.PI * p);

    public static float[] Coin(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.55f);
        Tone(buf, 0f, 0.08f, 988f, 0.6f, p => Dsp.Square(p, 0.25f), 0.002f, 0.2f, 5000f);
        // The second note enters at 0.07 s, just as the first begins its 10 ms release towards
        // 0.08 s, so the two crossfade. The bell starts with it, about an octave higher.
        Tone(buf, 0.07f, 0.4f, 1319f, 0.6f, p => Dsp.Square(p, 0.25f), 0.002f, 0.12f, 5000f);
        WorldSounds.Bell(buf, Dsp.Samples(0.07f), 2637f, 3.01f, 0.8f, 0.1f, 0.25f);
        Dsp.Reverb(buf, 0.12f, 0.4f);
        return Dsp.Finish(buf, 0.75f);
    }

    public static float[] Diamond(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.8f);
        // MIDI notes: up a fifth (7 semitones), then a fourth (5), which completes an octave. They
        // start 70 ms apart and ring over one another.
        float[] notes = [88f, 95f, 100f];
        for (var k = 0; k < notes.Length; k++)
            WorldSounds.Bell(buf, Dsp.Samples(k * 0.07f), Dsp.Midi(notes[k]), 2.0f, 1.2f, 0.12f, 0.6f);
        Dsp.Reverb(buf, 0.25f, 0.6f);
        return Dsp.Finish(buf, 0.75f);
    }

    public static float[] Click(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.08f);
        Tone(buf, 0f, 0.05f, 1500f, 0.7f, Sine, 0.0005f, 0.008f);
        Tone(buf, 0f, 0.05f, 3100f, 0.25f, Sine, 0.0005f, 0.004f);
        Dsp.Burst(buf, ref rng, 0, 0.006f, 0.3f, 5000f, 0.7f, 0.0015f, highPass: true);
        return Dsp.Finish(buf, 0.6f);
    }

    public static float[] SpinTick(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.06f);
        Dsp.Burst(buf, ref rng, 0, 0.02f, 1f, 2400f, 4f, 0.004f);
        Tone(buf, 0f, 0.04f, 1900f, 0.3f, Sine, 0.0005f, 0.006f);
        return Dsp.Finish(buf, 0.55f);
    }

    public static float[] PanelOpen(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.4f);
        var svf = new Svf();
        var phase = 0f;
        // This loop is not clipped to the buffer, so the buffer must stay at least 0.25 s long.
        for (var i = 0; i < Dsp.Samples(0.25f); i++)
        {
            var t = Dsp.Time(i);
            var rise = t / 0.25f;
            // Half a sine: silent at both ends and full at 0.125 s, where the noise band has
            // reached 1700 Hz and the tone 750 Hz.
            var shape = MathF.Sin(MathF.PI * rise);
            buf[i] += svf.Band(rng.Noise(), 300f + 2800f * rise, 1.4f) * shape * 0.8f;
            phase += (500f + 500f * rise) / Dsp.Rate;
            buf[i] += Sine(phase) * 0.2f * shape;
        }
        Tone(buf, 0.18f, 0.2f, 1046f, 0.25f, Dsp.Triangle, 0.003f, 0.06f);
        Dsp.Reverb(buf, 0.15f, 0.4f);
        return Dsp.Finish(buf, 0.65f);
    }

    public static float[] Warning(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.45f);
        // Two beeps, at 0 and 0.2 s, each doubled an octave up by the sines below. A tau of 1 s is
        // long against 0.13 s, so it is Tone's release that ends them.
        Tone(buf, 0f, 0.13f, 880f, 0.5f, p => Dsp.Square(p), 0.003f, 1f, 3000f);
        Tone(buf, 0.2f, 0.13f, 880f, 0.5f, p => Dsp.Square(p), 0.003f, 1f, 3000f);
        Tone(buf, 0f, 0.13f, 1760f, 0.12f, Sine, 0.003f, 1f);
        Tone(buf, 0.2f, 0.13f, 1760f, 0.12f, Sine, 0.003f, 1f);
        return Dsp.Finish(buf, 0.7f);
    }

    /// <summary>
    /// Adds one brass-like note: two saws through a low-pass that opens as the note swells. Like
    /// Tone, it adds to the buffer and clips at its end, so chords are made by repeated calls with
    /// the same start.
    /// </summary>
    static void Brass(float[] buf, float at, float seconds, float note, float level)
    {
        var start = Dsp.Samples(at);
        var end = Math.Min(buf.Length, start + Dsp.Samples(seconds));
        var svf = new Svf();
        float p1 = 0f, p2 = 0f;
        var f = Dsp.Midi(note);
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            p1 += f / Dsp.Rate;
            // Detuned by 0.4 percent so the pair beats slowly, about 1.6 times a second for a 400
            // Hz note.
            p2 += f * 1.004f / Dsp.Rate;
            var env = Math.Min(1f, t / 0.03f) * Math.Clamp((end - i) / (float)Dsp.Samples(0.06f), 0f, 1f);
            // Brightness follows loudness: 600 Hz at the start, 1800 Hz at 30 ms, 3800 Hz from 80
            // ms, then down towards 2840 Hz as the release takes env to zero.
            var cutoff = 600f + 3200f * Math.Min(1f, t / 0.08f) * (0.7f + 0.3f * env);
            buf[i] += svf.Low((Dsp.Saw(p1) + Dsp.Saw(p2)) * 0.5f, cutoff, 0.9f) * env * level;
        }
    }

    public static float[] LevelUp(SynthRandom rng)
    {
        var buf = Dsp.Buffer(1.5f);
        float[] notes = [72f, 76f, 79f, 84f];
        for (var k = 0; k < notes.Length; k++)
        {
            // Index 3 is the last note, held longer and louder; the test is a fixed number, so it
            // must change if notes are added or removed.
            WorldSounds.Bell(buf, Dsp.Samples(k * 0.1f), Dsp.Midi(notes[k]), 1.0f, 1.4f, k == 3 ? 0.35f : 0.15f, 0.6f);
            Tone(buf, k * 0.1f, k == 3 ? 0.8f : 0.12f, Dsp.Midi(notes[k] - 12f), 0.25f, Dsp.Triangle, 0.004f, k == 3 ? 0.3f : 0.08f);
        }
        Dsp.Reverb(buf, 0.3f, 0.7f);
        return Dsp.Finish(buf, 0.8f);
    }

    public static float[] Victory(SynthRandom rng)
    {
        var buf = Dsp.Buffer(2.4f);
        (float at, float len, float note)[] score = [(0f, 0.14f, 67f), (0.15f, 0.14f, 72f), (0.3f, 0.14f, 76f), (0.45f, 0.9f, 79f), (0.45f, 0.9f, 72f), (0.45f, 0.9f, 76f)];
        foreach (var (at, len, note) in score) Brass(buf, at, len, note, 0.35f);
        // The drum and cymbal-like noise share the 0.45 s start of the final chord in the score;
        // move them together.
        Dsp.Thump(buf, Dsp.Samples(0.45f), 0.6f, 110f, 50f, 0.03f, 0.12f);
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.45f), 0.6f, 0.25f, 6000f, 0.7f, 0.2f, highPass: true);
        Dsp.Reverb(buf, 0.3f, 0.75f);
        return Dsp.Finish(buf, 0.85f);
    }

    public static float[] Defeat(SynthRandom rng)
    {
        var buf = Dsp.Buffer(2.6f);
        (float at, float len, float note)[] score = [(0f, 0.35f, 67f), (0.35f, 0.35f, 66f), (0.7f, 0.35f, 65f), (1.05f, 1.1f, 64f), (1.05f, 1.1f, 55f)];
        foreach (var (at, len, note) in score) Brass(buf, at, len, note, 0.33f);
        Dsp.Thump(buf, Dsp.Samples(1.05f), 0.6f, 70f, 35f, 0.05f, 0.3f);
        Dsp.Reverb(buf, 0.3f, 0.8f);
        return Dsp.Finish(buf, 0.85f);
    }
}
