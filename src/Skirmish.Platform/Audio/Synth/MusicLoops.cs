namespace Skirmish.Platform.Audio.Synth;

/// <summary>
/// Short music loops written as patterns over a chord progression. Each is rendered with a few
/// seconds of spare tail that is folded back onto its start, so the loop joins without a seam.
/// </summary>
internal static class MusicLoops
{
    sealed class Track(float bpm, int bars)
    {
        public readonly float Beat = 60f / bpm;
        public readonly int Bars = bars;
        public readonly int LoopSamples = Dsp.Samples(bars * 4 * 60f / bpm);
        public readonly float[] Buf = new float[Dsp.Samples(bars * 4 * 60f / bpm) + Dsp.Samples(3f)];

        public float At(int bar, float beat) => (bar * 4 + beat) * Beat;

        public float[] Finish(float wet, float room)
        {
            Dsp.Reverb(Buf, wet, room, 0.5f);
            var loop = new float[LoopSamples];
            Array.Copy(Buf, loop, LoopSamples);
            for (var i = LoopSamples; i < Buf.Length; i++) loop[(i - LoopSamples) % LoopSamples] += Buf[i];
            return Dsp.Finish(loop, 0.8f, fadeTail: false);
        }
    }

    static int S(float seconds) => Dsp.Samples(seconds);

    static void Kick(Track tr, float at, float level) => Dsp.Thump(tr.Buf, S(at), level, 160f, 45f, 0.025f, 0.13f, 0.0015f);

    static void Snare(Track tr, ref SynthRandom rng, float at, float level)
    {
        Dsp.Thump(tr.Buf, S(at), level * 0.5f, 240f, 180f, 0.02f, 0.04f);
        Dsp.Burst(tr.Buf, ref rng, S(at), 0.25f, level, 1900f, 0.8f, 0.07f);
        Dsp.Burst(tr.Buf, ref rng, S(at), 0.1f, level * 0.4f, 6000f, 0.7f, 0.03f, highPass: true);
    }

    static void Hat(Track tr, ref SynthRandom rng, float at, float level, bool open = false) =>
        Dsp.Burst(tr.Buf, ref rng, S(at), open ? 0.3f : 0.06f, level, 7500f, 0.7f, open ? 0.09f : 0.014f, highPass: true);

    static void Bass(Track tr, float at, float seconds, float note, float level, float brightness = 700f)
    {
        var start = S(at);
        var end = Math.Min(tr.Buf.Length, start + S(seconds));
        var svf = new Svf();
        var phase = 0f;
        var f = Dsp.Midi(note);
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            phase += f / Dsp.Rate;
            var release = Math.Clamp((end - i) / (float)S(0.02f), 0f, 1f);
            var cutoff = brightness * (0.6f + 0.8f * Dsp.Decay(t, 0.08f));
            var x = Dsp.Saw(phase) * 0.6f + MathF.Sin(2f * MathF.PI * phase) * 0.6f;
            tr.Buf[i] += svf.Low(x, cutoff, 1.1f) * level * Math.Min(1f, t / 0.004f) * release;
        }
    }

    static void Pad(Track tr, float at, float seconds, float[] notes, float level, float cutoff = 1400f)
    {
        var start = S(at);
        var end = Math.Min(tr.Buf.Length, start + S(seconds + 0.6f));
        var svf = new Svf();
        var phases = new float[notes.Length * 3];
        float[] detune = [0.996f, 1f, 1.005f];
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            var env = Math.Min(1f, t / 0.35f) * (t > seconds ? Dsp.Decay(t - seconds, 0.2f) : 1f);
            var x = 0f;
            for (var n = 0; n < notes.Length; n++)
                for (var d = 0; d < 3; d++)
                {
                    ref var ph = ref phases[n * 3 + d];
                    ph += Dsp.Midi(notes[n]) * detune[d] / Dsp.Rate;
                    x += Dsp.Saw(ph);
                }
            tr.Buf[i] += svf.Low(x / (notes.Length * 3f), cutoff, 0.8f) * env * level;
        }
    }

    static void Lead(Track tr, float at, float seconds, float note, float level, float width = 0.35f)
    {
        var start = S(at);
        var end = Math.Min(tr.Buf.Length, start + S(seconds));
        var svf = new Svf();
        var phase = 0f;
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            var vibrato = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * Math.Min(1f, t / 0.2f);
            phase += Dsp.Midi(note) * vibrato / Dsp.Rate;
            var release = Math.Clamp((end - i) / (float)S(0.03f), 0f, 1f);
            tr.Buf[i] += svf.Low(Dsp.Square(phase, width), 2600f, 0.9f) * level * Math.Min(1f, t / 0.01f) * release;
        }
    }

    static float[] Chord(params float[] notes) => notes;

    public static float[] Home(SynthRandom rng)
    {
        var tr = new Track(112f, 8);
        float[][] chords = [Chord(57, 60, 64), Chord(53, 57, 60), Chord(48, 52, 55), Chord(55, 59, 62), Chord(57, 60, 64), Chord(53, 57, 60), Chord(55, 59, 62), Chord(52, 56, 59)];
        float[] roots = [45, 41, 36, 43, 45, 41, 43, 40];
        for (var bar = 0; bar < tr.Bars; bar++)
        {
            var chord = chords[bar];
            Pad(tr, tr.At(bar, 0), tr.Beat * 4f - 0.05f, chord, 0.22f);
            for (var beat = 0; beat < 4; beat++)
            {
                if (beat is 0 or 2) Kick(tr, tr.At(bar, beat), 0.9f);
                if (beat is 1 or 3) Snare(tr, ref rng, tr.At(bar, beat), 0.45f);
                Hat(tr, ref rng, tr.At(bar, beat), 0.18f);
                Hat(tr, ref rng, tr.At(bar, beat + 0.5f), 0.12f, open: beat == 3);
                Bass(tr, tr.At(bar, beat), tr.Beat * 0.45f, roots[bar], 0.5f);
                Bass(tr, tr.At(bar, beat + 0.5f), tr.Beat * 0.4f, roots[bar] + (beat == 3 ? 7 : 12), 0.35f);
            }
            if (bar % 2 == 1) Kick(tr, tr.At(bar, 2.5f), 0.6f);
            // A melody on the chord tones, an octave up, with the odd rest.
            for (var step = 0; step < 8; step++)
            {
                if (rng.Next() < 0.28f && step % 2 == 1) continue;
                var tone = chord[(int)(rng.Next() * chord.Length)] + 12f;
                var length = step == 7 ? 0.45f : 0.42f;
                Lead(tr, tr.At(bar, step * 0.5f), tr.Beat * length * 2f, tone, 0.13f);
            }
        }
        return tr.Finish(0.22f, 0.6f);
    }

    public static float[] Level(SynthRandom rng)
    {
        var tr = new Track(128f, 12);
        float[][] chords = [Chord(50, 53, 57), Chord(50, 53, 57), Chord(46, 50, 53), Chord(48, 52, 55), Chord(50, 53, 57), Chord(50, 53, 57), Chord(46, 50, 53), Chord(45, 49, 52), Chord(43, 46, 50), Chord(46, 50, 53), Chord(48, 52, 55), Chord(45, 49, 52)];
        float[] roots = [38, 38, 34, 36, 38, 38, 34, 33, 31, 34, 36, 33];
        for (var bar = 0; bar < tr.Bars; bar++)
        {
            var chord = chords[bar];
            for (var beat = 0; beat < 4; beat++)
            {
                Kick(tr, tr.At(bar, beat), 1f);
                if (beat is 1 or 3) Snare(tr, ref rng, tr.At(bar, beat), 0.55f);
                for (var q = 0; q < 4; q++)
                {
                    var at = tr.At(bar, beat + q * 0.25f);
                    Hat(tr, ref rng, at, q == 2 ? 0.16f : 0.09f);
                    Bass(tr, at, tr.Beat * 0.22f, roots[bar] + (q == 2 ? 12 : 0), 0.45f, 900f);
                }
                // Off-beat chord stabs.
                foreach (var n in chord) Lead(tr, tr.At(bar, beat + 0.5f), tr.Beat * 0.2f, n + 12f, 0.05f, 0.5f);
            }
            if (bar % 4 == 3)
                for (var f = 0; f < 4; f++) Snare(tr, ref rng, tr.At(bar, 3f + f * 0.25f), 0.3f + f * 0.08f);
            if (bar >= 8)
            {
                // A call over the last four bars.
                Lead(tr, tr.At(bar, 0), tr.Beat * 1.4f, chord[2] + 12f, 0.12f);
                Lead(tr, tr.At(bar, 1.5f), tr.Beat * 0.45f, chord[1] + 12f, 0.12f);
                Lead(tr, tr.At(bar, 2f), tr.Beat * 1.9f, chord[0] + 12f, 0.12f);
            }
            Pad(tr, tr.At(bar, 0), tr.Beat * 4f - 0.05f, [chord[0] - 12f, chord[1] - 12f, chord[2] - 12f], 0.12f, 900f);
        }
        return tr.Finish(0.16f, 0.5f);
    }

    public static float[] Zombie(SynthRandom rng)
    {
        var tr = new Track(84f, 8);
        var droneFilter = new Svf();
        var wind = new Svf();
        float p1 = 0f, p2 = 0f;
        var loopSeconds = tr.LoopSamples / (float)Dsp.Rate;
        // Whole cycles per loop, and a second of warm-up before it, so the drone joins seamlessly.
        var f1 = MathF.Round(Dsp.Midi(26f) * loopSeconds) / loopSeconds;
        var f2 = MathF.Round(Dsp.Midi(26f) * 1.003f * loopSeconds) / loopSeconds;
        var warmUp = Dsp.Rate;
        for (var k = -warmUp; k < tr.LoopSamples; k++)
        {
            var t = Dsp.Time(k);
            var lfo = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * t / loopSeconds * 2f);
            p1 += f1 / Dsp.Rate;
            p2 += f2 / Dsp.Rate;
            p1 -= MathF.Floor(p1);
            p2 -= MathF.Floor(p2);
            var drone = droneFilter.Low(Dsp.Saw(p1) + Dsp.Saw(p2), 120f + 260f * lfo, 1.6f) * 0.35f;
            var gust = wind.Band(rng.Noise(), 500f + 900f * lfo, 2.5f) * 0.12f * (0.4f + 0.6f * lfo);
            if (k >= 0) tr.Buf[k] += drone + gust;
        }
        float[][] clusters = [Chord(62, 63, 69), Chord(62, 68, 74), Chord(61, 62, 69), Chord(62, 65, 68)];
        for (var bar = 0; bar < tr.Bars; bar++)
        {
            Pad(tr, tr.At(bar, 0), tr.Beat * 4f - 0.1f, clusters[bar % clusters.Length], 0.1f, 800f);
            // A heartbeat on every beat, heavier on the one.
            for (var beat = 0; beat < 4; beat++)
            {
                Kick(tr, tr.At(bar, beat), beat == 0 ? 0.8f : 0.45f);
                Kick(tr, tr.At(bar, beat + 0.3f), beat == 0 ? 0.5f : 0.3f);
            }
            if (bar % 2 == 0) WorldSounds.Bell(tr.Buf, S(tr.At(bar, 0)), Dsp.Midi(50f), 1.414f, 2.5f, 0.9f, 0.18f);
            if (bar % 4 == 3)
            {
                WorldSounds.Bell(tr.Buf, S(tr.At(bar, 2f)), Dsp.Midi(86f), 2.76f, 1f, 0.4f, 0.08f);
                WorldSounds.Bell(tr.Buf, S(tr.At(bar, 2.5f)), Dsp.Midi(87f), 2.76f, 1f, 0.4f, 0.08f);
            }
            Hat(tr, ref rng, tr.At(bar, 1.5f), 0.05f, open: true);
            Hat(tr, ref rng, tr.At(bar, 3.5f), 0.05f, open: true);
        }
        return tr.Finish(0.3f, 0.85f);
    }
}
