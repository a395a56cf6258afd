namespace Skirmish.Platform.Audio.Synth;

/// <summary>
/// The sounds of handling each weapon (magazines out and in, bolts, pumps, the silencer, the
/// grenade's throw and bounce), played by the weapons' animations. Every weapon has its own metal:
/// a pitch that moves the ring of its parts and a weight that deepens its knocks, so an AK47's
/// magazine never sounds like a P90's.
/// </summary>
internal static class HandlingSounds
{
    enum Act { ClipOut, ClipIn, BoltPull, BoltForward, Deploy, Pump, InsertShell, SilencerOn, SilencerOff, ClipRelease, Forearm, Slideback, Throw, Bounce, HeavyPull, HeavyDown }

    /// <summary>One handling sound: what is done, how high the parts ring and how heavy they are (1 is a rifle).</summary>
    readonly record struct Handling(string Name, Act Act, float Pitch, float Weight);

    static readonly Handling[] handlings =
    [
        new("deagle_clipin", Act.ClipIn, 1.18f, 0.8f),
        new("deagle_clipout", Act.ClipOut, 1.22f, 0.75f),
        new("ak47_boltpull", Act.BoltPull, 0.82f, 1.25f),
        new("ak47_clipin", Act.ClipIn, 0.8f, 1.3f),
        new("ak47_clipout", Act.ClipOut, 0.78f, 1.3f),
        new("m4a1_boltpull", Act.BoltPull, 1.05f, 1f),
        new("m4a1_clipin", Act.ClipIn, 1.02f, 1f),
        new("m4a1_clipout", Act.ClipOut, 1f, 1f),
        new("m4a1_deploy", Act.Deploy, 1f, 1f),
        new("m4a1_silencer_off", Act.SilencerOff, 1f, 1f),
        new("m4a1_silencer_on", Act.SilencerOn, 1f, 1f),
        new("mac10_boltpull", Act.BoltPull, 1.35f, 0.7f),
        new("mac10_clipin", Act.ClipIn, 1.3f, 0.7f),
        new("mac10_clipout", Act.ClipOut, 1.32f, 0.65f),
        new("p90_boltpull", Act.BoltPull, 1.22f, 0.75f),
        new("p90_clipin", Act.ClipIn, 0.95f, 0.6f),
        new("p90_clipout", Act.ClipOut, 0.92f, 0.6f),
        new("p90_cliprelease", Act.ClipRelease, 1.25f, 0.6f),
        new("aug_clipin", Act.ClipIn, 0.9f, 0.9f),
        new("aug_clipout", Act.ClipOut, 0.88f, 0.9f),
        new("aug_forearm", Act.Forearm, 0.9f, 1f),
        new("aug_boltpull", Act.BoltPull, 0.95f, 0.95f),
        new("aug_boltslap", Act.BoltForward, 0.92f, 1.05f),
        new("mp5_clipin", Act.ClipIn, 1.12f, 0.85f),
        new("mp5_clipout", Act.ClipOut, 1.1f, 0.85f),
        new("mp5_slideback", Act.Slideback, 1.1f, 0.9f),
        new("m3_pump", Act.Pump, 0.85f, 1.2f),
        new("m3_insertshell", Act.InsertShell, 0.9f, 1f),
        new("sg552_clipin", Act.ClipIn, 0.97f, 1.05f),
        new("sg552_clipout", Act.ClipOut, 0.96f, 1.05f),
        new("sg552_boltpull", Act.BoltPull, 0.9f, 1.1f),
        new("awp_deploy", Act.Deploy, 0.75f, 1.4f),
        new("awp_clipin", Act.ClipIn, 0.7f, 1.45f),
        new("awp_clipout", Act.ClipOut, 0.72f, 1.4f),
        new("famas_boltforward", Act.BoltForward, 1.08f, 0.95f),
        new("famas_boltback", Act.BoltPull, 1.1f, 0.9f),
        new("famas_clipin", Act.ClipIn, 1.06f, 0.95f),
        new("famas_clipout", Act.ClipOut, 1.04f, 0.95f),
        new("bazooka_boltpull1", Act.HeavyPull, 0.6f, 1.8f),
        new("bazooka_boltdown", Act.HeavyDown, 0.55f, 1.9f),
        new("grenade_throw", Act.Throw, 1f, 1f),
        new("grenade_bounce", Act.Bounce, 1f, 1f),
    ];

    /// <summary>Every handling sound by name with its generator.</summary>
    public static IEnumerable<(string name, Func<SynthRandom, float[]> make)> Recipes =>
        handlings.Select(h => (h.Name, (Func<SynthRandom, float[]>)(rng => Make(h, rng))));

    static float[] Make(Handling h, SynthRandom rng)
    {
        var p = h.Pitch;
        var w = h.Weight;
        // Heavier parts take a little longer to settle.
        var buf = Dsp.Buffer(Length(h.Act) * (0.8f + 0.2f * w));
        switch (h.Act)
        {
            case Act.ClipOut:
                // The catch clicks, then the magazine slides out of the well.
                Click(buf, ref rng, 0f, p, 0.8f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.04f), 0.13f * w, 0.35f, 1300f * p, 1.2f, 0.05f * w);
                Dsp.Thump(buf, Dsp.Samples(0.19f), 0.15f * w, 200f / w, 120f / w, 0.02f, 0.02f);
                break;
            case Act.ClipIn:
                Dsp.Burst(buf, ref rng, 0, 0.09f, 0.28f, 1500f * p, 1.2f, 0.035f);
                Click(buf, ref rng, 0.1f, p, 1f);
                Dsp.Thump(buf, Dsp.Samples(0.1f), 0.45f * w, 170f / w, 90f / w, 0.02f, 0.025f * w);
                break;
            case Act.BoltPull:
                Click(buf, ref rng, 0f, p, 0.6f);
                // The spring being drawn back.
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.02f), 0.1f * w, 0.25f, 5000f * p, 3f, 0.05f);
                Click(buf, ref rng, 0.13f * w, p * 0.9f, 0.7f);
                break;
            case Act.BoltForward:
                Dsp.Burst(buf, ref rng, 0, 0.04f, 0.2f, 4200f * p, 3f, 0.02f);
                Click(buf, ref rng, 0.05f, p * 0.95f, 1f);
                Dsp.Thump(buf, Dsp.Samples(0.05f), 0.4f * w, 190f / w, 100f / w, 0.02f, 0.02f);
                break;
            case Act.Deploy:
                // Cloth and a sling, then the weapon settling into the hands.
                Dsp.Burst(buf, ref rng, 0, 0.22f, 0.3f, 900f * p, 0.7f, 0.09f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.05f), 0.15f, 0.15f, 3200f, 0.7f, 0.05f, highPass: true);
                Click(buf, ref rng, 0.24f, p * 0.8f, 0.55f);
                Dsp.Thump(buf, Dsp.Samples(0.24f), 0.3f * w, 140f / w, 80f / w, 0.03f, 0.03f);
                break;
            case Act.Pump:
                // The fore-end racked back, then slammed forward.
                Dsp.Burst(buf, ref rng, 0, 0.08f, 0.5f, 1800f * p, 1.4f, 0.03f);
                Click(buf, ref rng, 0.07f, p, 0.9f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.2f), 0.07f, 0.5f, 2100f * p, 1.4f, 0.03f);
                Click(buf, ref rng, 0.27f, p * 1.1f, 1f);
                Dsp.Thump(buf, Dsp.Samples(0.27f), 0.5f * w, 150f, 80f, 0.02f, 0.03f);
                break;
            case Act.InsertShell:
                Dsp.Burst(buf, ref rng, 0, 0.05f, 0.3f, 1600f * p, 1.1f, 0.02f);
                Click(buf, ref rng, 0.06f, p * 1.3f, 0.7f);
                Dsp.Thump(buf, Dsp.Samples(0.06f), 0.25f, 260f, 160f, 0.01f, 0.015f);
                break;
            case Act.SilencerOn:
                // Screwed on: a run of thread ticks ending in a firm seat.
                for (var i = 0; i < 7; i++)
                    Dsp.Burst(buf, ref rng, Dsp.Samples(0.03f + i * 0.055f), 0.012f, 0.35f, 5200f + i * 120f, 3f, 0.004f);
                Click(buf, ref rng, 0.43f, 1.1f, 1f);
                break;
            case Act.SilencerOff:
                // Unscrewed: the ticks run the other way, then the tube slides off the barrel.
                Click(buf, ref rng, 0f, 1.05f, 0.8f);
                for (var i = 0; i < 6; i++)
                    Dsp.Burst(buf, ref rng, Dsp.Samples(0.05f + i * 0.05f), 0.012f, 0.3f, 5600f - i * 150f, 3f, 0.004f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.36f), 0.12f, 0.3f, 2600f, 1.6f, 0.05f);
                Dsp.Ring(buf, Dsp.Samples(0.45f), 0.2f, 0.05f, 1900f, 3300f);
                break;
            case Act.ClipRelease:
                Click(buf, ref rng, 0f, p * 1.2f, 0.8f);
                Dsp.Ring(buf, Dsp.Samples(0.01f), 0.15f, 0.04f, 900f * p, 1450f * p);
                break;
            case Act.Forearm:
                // A palm slapping the polymer fore-end.
                Dsp.Burst(buf, ref rng, 0, 0.03f, 0.9f, 700f * p, 0.8f, 0.012f);
                Dsp.Thump(buf, 0, 0.6f, 210f, 110f, 0.015f, 0.03f);
                Click(buf, ref rng, 0.04f, p, 0.35f);
                break;
            case Act.Slideback:
                // The cocking handle pulled back and slapped down into its notch.
                Dsp.Burst(buf, ref rng, 0, 0.11f, 0.28f, 3600f * p, 2.2f, 0.05f);
                Click(buf, ref rng, 0.12f, p, 0.85f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.2f), 0.03f, 0.9f, 800f, 0.8f, 0.012f);
                Dsp.Thump(buf, Dsp.Samples(0.2f), 0.45f, 200f, 100f, 0.015f, 0.03f);
                break;
            case Act.Throw:
                Whoosh(buf, ref rng);
                Dsp.Ring(buf, Dsp.Samples(0.02f), 0.25f, 0.04f, 3400f, 5100f);
                break;
            case Act.Bounce:
                // A steel body knocking on the ground, twice and softer.
                Dsp.Thump(buf, 0, 0.8f, 180f, 90f, 0.02f, 0.04f);
                Dsp.Ring(buf, 0, 0.35f, 0.05f, 1650f, 2900f, 4300f);
                Dsp.Burst(buf, ref rng, 0, 0.02f, 0.6f, 2400f, 1.5f, 0.006f);
                Dsp.Thump(buf, Dsp.Samples(0.21f), 0.35f, 190f, 100f, 0.02f, 0.03f);
                Dsp.Ring(buf, Dsp.Samples(0.21f), 0.15f, 0.04f, 1700f, 3000f);
                break;
            case Act.HeavyPull:
                Dsp.Burst(buf, ref rng, 0, 0.18f, 0.35f, 900f, 1.5f, 0.08f);
                Click(buf, ref rng, 0.2f, p, 1f);
                Dsp.Thump(buf, Dsp.Samples(0.2f), 0.7f, 110f, 55f, 0.03f, 0.05f);
                break;
            case Act.HeavyDown:
                Dsp.Thump(buf, 0, 0.9f, 95f, 45f, 0.04f, 0.07f);
                Click(buf, ref rng, 0f, p, 1f);
                Dsp.Burst(buf, ref rng, Dsp.Samples(0.03f), 0.1f, 0.3f, 1200f, 1f, 0.04f);
                break;
        }
        Dsp.Reverb(buf, 0.08f, 0.3f);
        return Dsp.Finish(buf, 0.8f);
    }

    static float Length(Act act) => act switch
    {
        Act.Pump => 0.55f,
        Act.SilencerOn or Act.SilencerOff => 0.7f,
        Act.Deploy or Act.Throw or Act.Bounce or Act.HeavyPull => 0.55f,
        _ => 0.45f,
    };

    // A struck metal part: a bright click with the ring of the weapon's pitch.
    static void Click(float[] buf, ref SynthRandom rng, float at, float pitch, float level)
    {
        var start = Dsp.Samples(at);
        Dsp.Burst(buf, ref rng, start, 0.03f, level, 2600f * pitch, 2.2f, 0.008f);
        Dsp.Ring(buf, start, 0.4f * level, 0.025f, 1300f * pitch, 2500f * pitch, 4100f * pitch);
    }

    static void Whoosh(float[] buf, ref SynthRandom rng)
    {
        var svf = new Svf();
        for (var i = 0; i < Dsp.Samples(0.45f); i++)
        {
            var t = Dsp.Time(i);
            var shape = MathF.Sin(MathF.PI * Math.Clamp(t / 0.42f, 0f, 1f));
            buf[i] += svf.Band(rng.Noise(), 350f + 1900f * shape * shape, 1.8f) * shape * 1.3f;
        }
    }
}
