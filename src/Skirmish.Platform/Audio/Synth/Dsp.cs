namespace Skirmish.Platform.Audio.Synth;

/// <summary>A small fast generator for synthesis; the same seed always makes the same sound.</summary>
internal struct SynthRandom(ulong seed)
{
    ulong state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 40) / 16777216f;
    }

    /// <summary>White noise in [-1, 1].</summary>
    public float Noise() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A new generator for a sub-sound, so layers do not share one stream.</summary>
    public SynthRandom Fork() => new(((ulong)(Next() * 16777216f) + 1UL) * 0x9E3779B97F4A7C15UL);
}

/// <summary>A state-variable filter (trapezoidal form) that stays stable while its cutoff moves every sample.</summary>
internal struct Svf
{
    float ic1, ic2;
    float lastCutoff, lastQ, k, a1, a2, a3;

    /// <summary>Filters one sample; returns low, band and high pass outputs.</summary>
    public (float low, float band, float high) Run(float x, float cutoff, float q = 0.707f)
    {
        if (cutoff != lastCutoff || q != lastQ)
        {
            // Coefficients are only worked out again when the cutoff moves.
            lastCutoff = cutoff;
            lastQ = q;
            var fc = Math.Clamp(cutoff, 10f, Dsp.Rate * 0.45f);
            var g = MathF.Tan(MathF.PI * fc / Dsp.Rate);
            k = 1f / MathF.Max(q, 0.05f);
            a1 = 1f / (1f + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return (v2, v1, x - k * v1 - v2);
    }

    public float Low(float x, float cutoff, float q = 0.707f) => Run(x, cutoff, q).low;
    public float Band(float x, float cutoff, float q = 0.707f) => Run(x, cutoff, q).band;
    public float High(float x, float cutoff, float q = 0.707f) => Run(x, cutoff, q).high;
}

/// <summary>A one-pole smoother, cheap for gentle low and high cuts at a fixed frequency.</summary>
internal struct OnePole
{
    float z;

    public float Low(float x, float cutoff)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Dsp.Rate);
        z += a * (x - z);
        return z;
    }

    public float High(float x, float cutoff) => x - Low(x, cutoff);
}

/// <summary>Building blocks of the game's synthesized sounds.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const float PeakLevel = 0.89f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static int Samples(float seconds) => (int)(seconds * Rate);

    public static float Time(int i) => (float)i / Rate;

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>An exponential fall with the given time constant.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / MathF.Max(tau, 1e-5f));

    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static float AttackDecay(float t, float attack, float tau) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / MathF.Max(tau, 1e-5f));

    /// <summary>A frequency gliding exponentially from f0 towards f1 with the given time constant.</summary>
    public static float Glide(float t, float f0, float f1, float tau) => f1 + (f0 - f1) * MathF.Exp(-t / tau);

    public static float Saturate(float x, float drive) => drive <= 0f ? x : MathF.Tanh(x * drive) / MathF.Tanh(drive);

    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));

    public static float Square(float phase, float width = 0.5f) => phase - MathF.Floor(phase) < width ? 1f : -1f;

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f));

    /// <summary>Adds a metallic ring: a few decaying partials, as of a struck part.</summary>
    public static void Ring(float[] buf, int start, float level, float decay, params float[] partials)
    {
        var end = Math.Min(buf.Length, start + Samples(decay * 7f));
        for (var p = 0; p < partials.Length; p++)
        {
            var f = partials[p];
            var l = level / (1f + p * 0.6f);
            var tau = decay / (1f + p * 0.35f);
            for (var i = start; i < end; i++)
            {
                var t = Time(i - start);
                buf[i] += l * MathF.Sin(2f * MathF.PI * f * t) * Decay(t, tau);
            }
        }
    }

    /// <summary>Adds a short filtered noise burst (clicks, scrapes, clacks).</summary>
    public static void Burst(float[] buf, ref SynthRandom rng, int start, float seconds, float level, float cutoff, float q, float tau, bool highPass = false)
    {
        var svf = new Svf();
        var end = Math.Min(buf.Length, start + Samples(seconds));
        for (var i = start; i < end; i++)
        {
            var t = Time(i - start);
            var (low, band, high) = svf.Run(rng.Noise(), cutoff, q);
            var x = highPass ? high : q > 1.5f ? band : low;
            buf[i] += x * level * AttackDecay(t, 0.0008f, tau);
        }
    }

    /// <summary>Adds a falling sine thump (kicks, body hits, footfalls).</summary>
    public static void Thump(float[] buf, int start, float level, float f0, float f1, float glideTau, float tau, float attack = 0.001f)
    {
        var end = Math.Min(buf.Length, start + Samples(tau * 7f));
        var phase = 0f;
        for (var i = start; i < end; i++)
        {
            var t = Time(i - start);
            phase += Glide(t, f0, f1, glideTau) / Rate;
            buf[i] += level * MathF.Sin(2f * MathF.PI * phase) * AttackDecay(t, attack, tau);
        }
    }

    /// <summary>
    /// Adds a room to the sound: four damped comb filters and two all-passes in the classic layout.
    /// The buffer must already hold room for the tail.
    /// </summary>
    public static void Reverb(float[] buf, float wet, float roomSize, float damping = 0.4f, float preDelay = 0.01f)
    {
        if (wet <= 0f) return;
        int[] combs = [1116, 1188, 1277, 1356];
        int[] allpasses = [556, 441];
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        var pre = Samples(preDelay);
        var output = new float[buf.Length];
        var comb = new float[combs.Length][];
        var combIndex = new int[combs.Length];
        var combStore = new float[combs.Length];
        for (var c = 0; c < combs.Length; c++) comb[c] = new float[combs[c]];
        var ap = new float[allpasses.Length][];
        var apIndex = new int[allpasses.Length];
        for (var a = 0; a < allpasses.Length; a++) ap[a] = new float[allpasses[a]];

        for (var i = 0; i < buf.Length; i++)
        {
            var input = i >= pre ? buf[i - pre] * 0.25f : 0f;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = comb[c];
                var y = line[combIndex[c]];
                combStore[c] = y * (1f - damping) + combStore[c] * damping;
                line[combIndex[c]] = input + combStore[c] * feedback;
                if (++combIndex[c] >= line.Length) combIndex[c] = 0;
                sum += y;
            }
            for (var a = 0; a < allpasses.Length; a++)
            {
                var line = ap[a];
                var delayed = line[apIndex[a]];
                var y = -sum + delayed;
                line[apIndex[a]] = sum + delayed * 0.5f;
                if (++apIndex[a] >= line.Length) apIndex[a] = 0;
                sum = y;
            }
            output[i] = sum;
        }
        for (var i = 0; i < buf.Length; i++) buf[i] += output[i] * wet;
    }

    /// <summary>Adds a delayed, softened copy (an echo off a far wall).</summary>
    public static void Echo(float[] buf, float delay, float level, float cutoff)
    {
        var d = Samples(delay);
        var lp = new OnePole();
        for (var i = buf.Length - 1; i >= d; i--) buf[i] += buf[i - d] * level;
        // Soften the whole echo tail a little so repeats sound distant.
        for (var i = d; i < buf.Length; i++) buf[i] = buf[i] * 0.6f + lp.Low(buf[i], cutoff) * 0.4f;
    }

    /// <summary>Scales to the shared peak level, removes any offset and fades the last few milliseconds to zero.</summary>
    public static float[] Finish(float[] buf, float peak = PeakLevel, bool fadeTail = true)
    {
        var mean = 0.0;
        foreach (var v in buf) mean += v;
        var offset = (float)(mean / buf.Length);
        var max = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] -= offset;
            max = MathF.Max(max, MathF.Abs(buf[i]));
        }
        var gain = max > 1e-9f ? peak / max : 0f;
        var fade = fadeTail ? Math.Min(Samples(0.01f), buf.Length) : 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var f = i >= buf.Length - fade ? (float)(buf.Length - i) / fade : 1f;
            buf[i] = WavCodec.Quantize(buf[i] * gain * f);
        }
        return buf;
    }
}
