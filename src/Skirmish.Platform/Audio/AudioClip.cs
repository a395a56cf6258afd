namespace Skirmish.Platform.Audio;

/// <summary>
/// A sound in memory: interleaved PCM float samples in [-1, 1]. Samples may come from a generator
/// that runs the first time they are needed.
/// </summary>
public sealed class AudioClip
{
    float[]? data;
    Action<float[]>? generator;
    readonly Lock generateLock = new();

    public AudioClip(string name, float[] interleavedSamples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        data = interleavedSamples;
        samples = interleavedSamples.Length / channels;
    }

    AudioClip(string name, int frames, int channels, int frequency, Action<float[]> generator)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = frames;
        this.generator = generator;
    }

    /// <summary>A clip whose samples the generator fills (frames x channels, interleaved) on first use.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency, Action<float[]> generator) =>
        new(name, frames, channels, frequency, generator);

    public string name { get; }
    /// <summary>Frames (samples per channel).</summary>
    public int samples { get; }
    public int channels { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples, generated first if need be.</summary>
    public float[] Data
    {
        get
        {
            if (data is not null) return data;
            lock (generateLock)
            {
                if (data is null)
                {
                    var buffer = new float[samples * channels];
                    generator!(buffer);
                    generator = null;
                    data = buffer;
                }
            }
            return data;
        }
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
