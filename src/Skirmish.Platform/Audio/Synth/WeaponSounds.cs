/*
 * Synthesizes weapon sounds from noise bursts, metallic rings and thumps placed at set times in a
 * buffer. Shot turns a Gun preset into a blast, while the handling sounds are written out step by
 * step, and Reload joins three of them with Mix. Loops that assign samples must run before the
 * calls that add layers, with echo and reverb after those and Finish last. Burst takes the random
 * generator by ref and advances it, so reordering the bursts alters their noise. Raise
 * SoundLibrary.SynthVersion after a change, or cached files hide it.
 */
namespace Skirmish.Platform.Audio.Synth;

/// <summary>Gunshots, reloads and the empty click.</summary>
internal static class WeaponSounds
{
    /// <summary>The layers of a shot: a sharp crack, a noise body that darkens, a low thump and the room.</summary>
    internal readonly record struct Gun(
        float Length, float Crack, float CrackTau, float Body, float BodyTau, float BodyOpen, float BodyClose,
        float Thump, float ThumpFrom, float ThumpTo, float ThumpTau, float Drive, float Wet, float Room,
        float Mechanism = 0f, float EchoDelay = 0f, float EchoLevel = 0f);

    public static readonly Gun Pistol = new(0.55f, 0.7f, 0.004f, 1.0f, 0.045f, 6500f, 900f, 0.8f, 180f, 60f, 0.05f, 2.2f, 0.22f, 0.55f, 0.15f);
    public static readonly Gun Rifle = new(0.75f, 0.9f, 0.005f, 1.2f, 0.07f, 7000f, 700f, 1.0f, 150f, 48f, 0.07f, 2.8f, 0.26f, 0.65f, 0.2f);
    public static readonly Gun Smg = new(0.4f, 0.6f, 0.003f, 0.9f, 0.035f, 7500f, 1200f, 0.6f, 200f, 70f, 0.035f, 2.4f, 0.16f, 0.45f, 0.18f);
    public static readonly Gun Shotgun = new(1.0f, 0.8f, 0.006f, 1.5f, 0.12f, 5000f, 400f, 1.3f, 120f, 38f, 0.11f, 3.2f, 0.3f, 0.7f, 0.1f);
    /// <summary>
    /// The one preset with an echo: 0.32 s late at level 0.35, hence the long buffer.
    /// </summary>
    public static readonly Gun Sniper = new(1.6f, 1.2f, 0.006f, 1.3f, 0.09f, 9000f, 600f, 1.3f, 140f, 40f, 0.1f, 3.0f, 0.34f, 0.85f, 0.1f, 0.32f, 0.35f);
    /// <summary>
    /// Little crack and a dull body, so the mechanism at 0.55 stands out far more than in the other
    /// guns.
    /// </summary>
    public static readonly Gun Silenced = new(0.35f, 0.12f, 0.002f, 0.55f, 0.025f, 2200f, 600f, 0.25f, 160f, 80f, 0.03f, 1.4f, 0.06f, 0.3f, 0.55f);

    public static float[] Shot(Gun g, SynthRandom rng)
    {
        var buf = Dsp.Buffer(g.Length);
        var crackFilter = new Svf();
        var bodyFilter = new Svf();
        var phase = 0f;
        // Long enough for body and thump to die away. Pistol: 0.045 * 8 + 0.05 * 4 = 0.56 s, which
        // the loop cuts to its 0.55 s buffer. Sniper: 1.12 s of 1.6 s, leaving the rest to echo
        // and reverb.
        var body = Dsp.Samples(g.BodyTau * 8f + g.ThumpTau * 4f);
        for (var i = 0; i < Math.Min(body, buf.Length); i++)
        {
            var t = Dsp.Time(i);
            var noise = rng.Noise();
            // Crack and body filter the same noise sample, so they act as one blast split by
            // frequency rather than two separate noises.
            var crack = crackFilter.High(noise, 2500f) * g.Crack * Dsp.Decay(t, g.CrackTau);
            var cutoff = Dsp.Glide(t, g.BodyOpen, g.BodyClose, g.BodyTau * 1.5f);
            var bodyNoise = bodyFilter.Low(noise, cutoff, 0.9f) * g.Body * Dsp.AttackDecay(t, 0.0015f, g.BodyTau);
            // The falling frequency is summed into a phase; computing sin(2 * pi * f * t) directly
            // would bend the pitch wrongly while f changes.
            phase += Dsp.Glide(t, g.ThumpFrom, g.ThumpTo, g.ThumpTau * 0.6f) / Dsp.Rate;
            var thump = MathF.Sin(2f * MathF.PI * phase) * g.Thump * Dsp.AttackDecay(t, 0.001f, g.ThumpTau);
            // The layers are already enveloped here, so the drive distorts the loud onset most and
            // eases as the shot decays. This assigns, so anything added earlier would be lost.
            buf[i] = Dsp.Saturate(crack + bodyNoise + thump, g.Drive);
        }
        // Added after the saturation, so the blast does not distort it. The start falls 35 to 45
        // ms in, chosen by the generator.
        if (g.Mechanism > 0f)
        {
            // The action cycling just after the blast.
            var at = Dsp.Samples(0.035f + rng.Range(0f, 0.01f));
            Dsp.Burst(buf, ref rng, at, 0.03f, g.Mechanism, 3200f, 3f, 0.006f);
            Dsp.Ring(buf, at, g.Mechanism * 0.3f, 0.012f, 2900f, 4700f);
        }
        // Runs before the reverb so that the echo gets the room sound too.
        if (g.EchoDelay > 0f) Dsp.Echo(buf, g.EchoDelay, g.EchoLevel, 1800f);
        Dsp.Reverb(buf, g.Wet, g.Room, 0.45f);
        return Dsp.Finish(buf);
    }

    /// <summary>A rocket leaving the tube: a thump, then a hissing roar that climbs and fades.</summary>
    public static float[] RocketLaunch(SynthRandom rng)
    {
        var buf = Dsp.Buffer(1.4f);
        var hiss = new Svf();
        var roar = new Svf();
        for (var i = 0; i < buf.Length; i++)
        {
            var t = Dsp.Time(i);
            var n = rng.Noise();
            // Climbs from 400 Hz towards 3000 Hz, reaching about 2040 Hz after 0.35 s.
            var sweep = 400f + 2600f * (1f - MathF.Exp(-t / 0.35f));
            var h = hiss.Band(n, sweep, 1.6f) * Dsp.AttackDecay(t, 0.04f, 0.45f) * 1.2f;
            var r = roar.Low(n, 500f, 1.2f) * Dsp.AttackDecay(t, 0.01f, 0.3f) * 1.4f;
            buf[i] = Dsp.Saturate(h + r, 1.8f);
        }
        Dsp.Thump(buf, 0, 1.3f, 110f, 40f, 0.05f, 0.12f);
        Dsp.Burst(buf, ref rng, 0, 0.05f, 0.7f, 3000f, 0.7f, 0.008f, highPass: true);
        Dsp.Reverb(buf, 0.3f, 0.75f);
        return Dsp.Finish(buf);
    }

    /// <summary>
    /// Also the first part of Reload, so a change here is heard in both sounds.
    /// </summary>
    public static float[] MagOut(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.45f);
        Dsp.Burst(buf, ref rng, 0, 0.03f, 0.8f, 3800f, 2.5f, 0.006f);
        Dsp.Ring(buf, 0, 0.35f, 0.02f, 2300f, 3900f, 5600f);
        // The magazine sliding out of the well.
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.04f), 0.14f, 0.35f, 1400f, 1.2f, 0.05f);
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.2f), 0.05f, 0.4f, 900f, 0.8f, 0.015f);
        Dsp.Reverb(buf, 0.08f, 0.3f);
        return Dsp.Finish(buf);
    }

    public static float[] MagIn(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.45f);
        Dsp.Burst(buf, ref rng, 0, 0.1f, 0.3f, 1600f, 1.2f, 0.04f);
        // The slide ends at 0.1 s and the magazine seats at 0.11 s; the burst, ring and thump
        // share this start to be heard as one impact.
        var seat = Dsp.Samples(0.11f);
        Dsp.Burst(buf, ref rng, seat, 0.04f, 1.0f, 2600f, 2.2f, 0.008f);
        Dsp.Ring(buf, seat, 0.4f, 0.025f, 1250f, 2450f, 4100f);
        Dsp.Thump(buf, seat, 0.5f, 160f, 90f, 0.02f, 0.025f);
        Dsp.Reverb(buf, 0.08f, 0.3f);
        return Dsp.Finish(buf);
    }

    public static float[] Bolt(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.5f);
        Dsp.Burst(buf, ref rng, 0, 0.03f, 0.8f, 3000f, 2.5f, 0.007f);
        Dsp.Ring(buf, 0, 0.3f, 0.02f, 2000f, 3300f);
        // The spring being drawn, then the bolt slamming home.
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.03f), 0.09f, 0.22f, 5200f, 3f, 0.05f);
        // The spring noise ends at 0.12 s, leaving a 40 ms gap before the three layers of the
        // impact.
        var home = Dsp.Samples(0.16f);
        Dsp.Burst(buf, ref rng, home, 0.04f, 1.0f, 2400f, 2f, 0.009f);
        Dsp.Ring(buf, home, 0.45f, 0.03f, 1500f, 2700f, 4400f);
        Dsp.Thump(buf, home, 0.35f, 180f, 100f, 0.02f, 0.02f);
        Dsp.Reverb(buf, 0.1f, 0.35f);
        return Dsp.Finish(buf);
    }

    /// <summary>A whole magazine change: out, in, bolt.</summary>
    public static float[] Reload(SynthRandom rng)
    {
        // The parts run 0 to 0.45 s, 0.55 to 1.0 s and 1.0 to 1.5 s, so they never overlap and all
        // fit. Each arrives with its own reverb and Finish already applied, so none is added here.
        var buf = Dsp.Buffer(1.55f);
        Mix(buf, MagOut(rng), 0f, 0.9f);
        Mix(buf, MagIn(rng.Fork()), 0.55f, 1f);
        Mix(buf, Bolt(rng.Fork()), 1.0f, 1f);
        return Dsp.Finish(buf);
    }

    public static float[] ShotgunShell(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.35f);
        Dsp.Burst(buf, ref rng, 0, 0.06f, 0.35f, 1800f, 1.2f, 0.02f);
        // The shell seats just as the 0.06 s sliding noise ends.
        var seat = Dsp.Samples(0.06f);
        Dsp.Burst(buf, ref rng, seat, 0.03f, 0.8f, 2000f, 2f, 0.007f);
        Dsp.Ring(buf, seat, 0.25f, 0.018f, 1700f, 3100f);
        Dsp.Reverb(buf, 0.06f, 0.3f);
        return Dsp.Finish(buf);
    }

    public static float[] EmptyClick(SynthRandom rng)
    {
        var buf = Dsp.Buffer(0.18f);
        Dsp.Burst(buf, ref rng, 0, 0.02f, 1f, 4200f, 3f, 0.003f);
        Dsp.Ring(buf, 0, 0.35f, 0.01f, 3400f, 6100f);
        // A weaker, lower second tick 12 ms in, overlapping the first; the sound has no reverb.
        Dsp.Burst(buf, ref rng, Dsp.Samples(0.012f), 0.015f, 0.4f, 2500f, 2f, 0.003f);
        return Dsp.Finish(buf, 0.6f);
    }

    /// <summary>
    /// Adds a scaled sound at a time offset and drops whatever runs past the end of the target. The
    /// offset must not be negative, as only the upper bound is checked. Sums may exceed the range
    /// of either input, so callers should run Finish afterwards, as Reload does.
    /// </summary>
    internal static void Mix(float[] into, float[] sound, float atSeconds, float level)
    {
        var start = Dsp.Samples(atSeconds);
        for (var i = 0; i < sound.Length && start + i < into.Length; i++) into[start + i] += sound[i] * level;
    }
}
