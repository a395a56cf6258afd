/*
 * Builds short sound effects in code: each public method fills a fresh buffer with layered thumps,
 * filtered noise, rings or tones and returns what Dsp.Finish makes of it. Layers add onto what is
 * already there, so reverb and Finish come after them. Start times and lengths are in seconds and
 * become sample offsets through Dsp.Samples. The layers of a sound draw from one SynthRandom in
 * turn, so adding or reordering draws changes what the later layers get.
 */
namespace Skirmish.Platform.Audio.Synth;

/// <summary>Footsteps, bullet hits, the head-shot ding, explosions and grenades.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// The variant shifts pitch, grit and timing together: variant 2 gives a heel of 88 Hz give or
    /// take 5, grit at 1700 Hz and a toe 66 ms after the heel.
    /// </summary>
    public static float[] Footstep(SynthRandom rng, int variant)
    {
        var buf = Dsp.Buffer(0.3f);
        var heel = 70f + variant * 9f + rng.Range(-5f, 5f);
        Dsp.Thump(buf, 0, 0.9f, heel * 1.6f, heel, 0.01f, 0.035f, 0.002f);
        // Grit under the sole, then the toe.
        Dsp.Burst(buf, ref rng, 0, 0.09f, 0.55f, 1200f + variant * 250f, 0.9f, 0.03f);
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.05f + variant * 0.008f), 0.06f, 0.25f, 3500f, 0.8f, 0.018f, highPass: true);
        Dsp.Reverb(buf, 0.05f, 0.3f);
        return Dsp.Finish(buf, 0.7f);
    }

    public static float[] HitFlesh(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.35f);
        Dsp.Thump(buf, 0, 1f, 140f, 60f, 0.02f, 0.05f);
        // The filter carries its state from sample to sample, so one instance must serve the whole
        // loop.
        var wet = new Svf();
        // Nothing clamps this bound to the buffer, so the 0.16 s must stay below the buffer's 0.35
        // s.
        for (var i = 0; i < Dsp.Samples(0.16f); i++)
        {
            var t = Dsp.Time(i);
            var cutoff = Dsp.Glide(t, 1400f, 450f, 0.04f);
            // The envelope multiplies after the saturation, so the drive stays even while the
            // sound fades.
            buf[i] += Dsp.Saturate(wet.Band(rng.Noise(), cutoff, 2.2f) * 2.2f, 1.5f) * Dsp.AttackDecay(t, 0.003f, 0.045f);
        }
        Dsp.Burst(buf, ref rng, 0, 0.02f, 0.3f, 3000f, 0.7f, 0.004f, highPass: true);
        Dsp.Reverb(buf, 0.06f, 0.3f);
        return Dsp.Finish(buf, 0.8f);
    }

    public static float[] HitWall(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.45f);
        Dsp.Burst(buf, ref rng, 0, 0.04f, 1f, 2200f, 0.7f, 0.006f, highPass: true);
        Dsp.Thump(buf, 0, 0.4f, 300f, 120f, 0.01f, 0.02f);
        // Chips and dust falling after the impact.
        for (var k = 0; k < 9; k++)
        {
            var at = Dsp.Samples(0.02f + rng.Next() * 0.2f);
            // Later chips are quieter: the level falls from 0.25 at k = 0 to 0.05 at k = 8.
            Dsp.Burst(buf, ref rng, at, 0.012f, 0.25f * (1f - k / 10f), 2500f + rng.Next() * 3000f, 2.5f, 0.003f);
        }
        // A faint ricochet whine.
        var whine = Dsp.Samples(0.015f);
        var phase = 0f;
        for (var i = whine; i < Math.Min(buf.Length, whine + Dsp.Samples(0.22f)); i++)
        {
            var t = Dsp.Time(i - whine);
            // Phase is summed in cycles because the pitch glides; multiplying the current
            // frequency by t would bend the sweep.
            phase += Dsp.Glide(t, 3400f, 1900f, 0.12f) / Dsp.Rate;
            buf[i] += 0.12f * MathF.Sin(2f * MathF.PI * phase) * Dsp.AttackDecay(t, 0.01f, 0.07f);
        }
        Dsp.Reverb(buf, 0.12f, 0.45f);
        return Dsp.Finish(buf, 0.8f);
    }

    /// <summary>A bright bell (two-operator FM) with a tick on top.</summary>
    public static float[] HeadshotDing(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.9f);
        Bell(buf, 0, 1760f, 1.41f, 3.2f, 0.22f, 1f);
        Bell(buf, 0, 2637f, 2.0f, 1.5f, 0.12f, 0.35f);
        Dsp.Burst(buf, ref rng, 0, 0.01f, 0.5f, 6000f, 0.7f, 0.002f, highPass: true);
        Dsp.Reverb(buf, 0.18f, 0.5f);
        return Dsp.Finish(buf, 0.8f);
    }

    /// <summary>
    /// Adds one FM tone to the buffer. The modulation fades faster than the loudness (0.6 of tau),
    /// so a bright strike mellows towards a plain sine. It runs for seven tau or to the buffer's
    /// end: a tau of 0.22 asks for 1.54 s, which a 0.9 s buffer cuts short.
    /// </summary>
    internal static void Bell(float[] buf, int start, float carrier, float ratio, float index, float tau, float level)
    {
        var end = Math.Min(buf.Length, start + Dsp.Samples(tau * 7f));
        for (var i = start; i < end; i++)
        {
            var t = Dsp.Time(i - start);
            var mod = MathF.Sin(2f * MathF.PI * carrier * ratio * t) * index * Dsp.Decay(t, tau * 0.6f);
            buf[i] += level * MathF.Sin(2f * MathF.PI * carrier * t + mod) * Dsp.AttackDecay(t, 0.002f, tau);
        }
    }

    public static float[] Explosion(SynthRandom rng)
    {
        var buf = Dsp.Buffer(2.8f);
        var body = new Svf();
        var rumble = new Svf();
        for (var i = 0; i < buf.Length; i++)
        {
            var t = Dsp.Time(i);
            // One noise sample feeds both filters, so blast and rumble come from the same source.
            var n = rng.Noise();
            var cutoff = Dsp.Glide(t, 4500f, 120f, 0.35f);
            var blast = body.Low(n, cutoff, 1.1f) * Dsp.AttackDecay(t, 0.004f, 0.45f) * 1.6f;
            var low = rumble.Low(n, 90f, 1.4f) * Dsp.AttackDecay(t, 0.03f, 0.9f) * 3.5f;
            // This assigns instead of adding, so the loop must run before the other layers or it
            // would wipe them.
            buf[i] = Dsp.Saturate(blast + low, 2.5f);
        }
        Dsp.Thump(buf, 0, 1.6f, 85f, 28f, 0.12f, 0.4f, 0.003f);
        // Debris crackling as it settles.
        for (var k = 0; k < 40; k++)
        {
            // The power crowds the debris towards the start: a draw of 0.5 lands at about 0.51 s,
            // not the 0.85 s of an even spread.
            var when = 0.05f + MathF.Pow(rng.Next(), 1.8f) * 1.6f;
            Dsp.Burst(buf, ref rng, Dsp.Samples(when), 0.015f, 0.35f * Dsp.Decay(when, 0.6f), 1500f + rng.Next() * 4000f, 2f, 0.004f);
        }
        Dsp.Reverb(buf, 0.35f, 0.9f, 0.5f, 0.02f);
        return Dsp.Finish(buf);
    }

    public static float[] GrenadePin(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.55f);
        Dsp.Burst(buf, ref rng, 0, 0.02f, 0.7f, 5000f, 3f, 0.004f);
        Dsp.Ring(buf, 0, 0.45f, 0.08f, 3150f, 4480f, 6120f);
        // The spoon springing away.
        var spoon = Dsp.Samples(0.12f);
        Dsp.Burst(buf, ref rng, spoon, 0.02f, 0.5f, 3600f, 3f, 0.004f);
        Dsp.Ring(buf, spoon, 0.3f, 0.05f, 2650f, 5300f);
        Dsp.Reverb(buf, 0.1f, 0.35f);
        return Dsp.Finish(buf, 0.75f);
    }

    public static float[] GrenadeThrow(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.5f);
        var svf = new Svf();
        for (var i = 0; i < Dsp.Samples(0.4f); i++)
        {
            var t = Dsp.Time(i);
            // A half sine that peaks at 0.18 s. The clamp holds it at about zero after 0.36 s;
            // without it the sine would turn negative and its square would bring the noise back.
            var shape = MathF.Sin(MathF.PI * Math.Clamp(t / 0.36f, 0f, 1f));
            var cutoff = 500f + 1400f * shape;
            buf[i] += svf.Band(rng.Noise(), cutoff, 1.3f) * shape * shape * 1.5f;
        }
        Dsp.Burst(buf, ref rng, 0, 0.08f, 0.2f, 2500f, 0.7f, 0.03f, highPass: true);
        return Dsp.Finish(buf, 0.75f);
    }

    /// <summary>Lub-dub: the low-health heartbeat.</summary>
    public static float[] Heartbeat(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.9f);
        Dsp.Thump(buf, 0, 1f, 90f, 45f, 0.03f, 0.06f, 0.008f);
        Dsp.Thump(buf, Dsp.Samples(0.22f), 0.75f, 80f, 42f, 0.03f, 0.055f, 0.008f);
        Dsp.Burst(buf, ref rng, 0, 0.05f, 0.1f, 200f, 0.7f, 0.02f);
        var lp = new OnePole();
        // Filters the finished mix in place, so it must follow every layer, and in sample order.
        for (var i = 0; i < buf.Length; i++) buf[i] = lp.Low(buf[i], 900f);
        return Dsp.Finish(buf, 0.8f);
    }
}
