using System.Numerics;

namespace Skirmish.Platform.Audio;

/// <summary>
/// The sound of one engine: the device, the master volume and mute, the sources that play and the
/// listener they are heard from. Each frame, after the tweens, it updates every voice's gain and
/// pan from the listener's pose and lets the device advance.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const string SystemName = "audio";

    readonly List<AudioSource> sources = [];
    readonly List<AudioListener> listeners = [];
    readonly List<(AudioVoice voice, bool loop)> voiceOrder = [];
    float masterVolume = 1f;
    bool warnedListeners;

    AudioSystem(Engine engine, IAudioDevice device)
    {
        Engine = engine;
        Device = device;
    }

    public Engine Engine { get; }
    public IAudioDevice Device { get; }

    /// <summary>At most this many voices play at once; beyond it the oldest one-shot is cut.</summary>
    public int MaxVoices { get; set; } = 96;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Muted { get; set; }

    /// <summary>Hooks sound into the engine (after the tweens, so install tweens first); installing twice keeps the first.</summary>
    public static AudioSystem Install(Engine engine, IAudioDevice device)
    {
        var existing = engine.TryGetService<AudioSystem>();
        if (existing is not null) return existing;
        var system = new AudioSystem(engine, device);
        engine.SetService(system);
        engine.AddSystem(FramePhase.Tweens, SystemName, system.Step);
        return system;
    }

    /// <summary>The engine's sound; a game that installed none plays through the silent device.</summary>
    internal static AudioSystem For(Engine engine) =>
        engine.TryGetService<AudioSystem>() ?? Install(engine, new SilentAudioDevice());

    public static AudioSystem Current => For(Engine.Current);

    internal float OutputGain => Muted ? 0f : masterVolume;

    internal void Register(AudioSource source) { if (!sources.Contains(source)) sources.Add(source); }
    internal void Unregister(AudioSource source) => sources.Remove(source);
    internal void Register(AudioListener listener) { if (!listeners.Contains(listener)) listeners.Add(listener); }
    internal void Unregister(AudioListener listener) => listeners.Remove(listener);

    /// <summary>The pose sounds are heard from: the first enabled listener, or none (3D sounds then play flat).</summary>
    internal (Vector3 position, Quaternion rotation)? ListenerPose
    {
        get
        {
            if (listeners.Count > 1 && !warnedListeners)
            {
                warnedListeners = true;
                Diagnostics.Log.Warn($"audio: {listeners.Count} audio listeners are active; sounds are heard from '{listeners[0].name}'");
            }
            if (listeners.Count == 0) return null;
            var t = listeners[0].transform;
            return (t.position, t.rotation);
        }
    }

    internal (float gain, float pan) MixFor(Vector3 position, float spatialBlend, float stereoPan, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        if (ListenerPose is not { } pose)
            return (1f, Math.Clamp(stereoPan, -1f, 1f));
        return AudioSpatializer.Mix(position, pose.position, pose.rotation, spatialBlend, stereoPan, minDistance, maxDistance, mode);
    }

    internal AudioVoice StartVoice(AudioClip clip, float gain, float pan, float pitch, bool loop)
    {
        PruneFinished();
        if (voiceOrder.Count >= MaxVoices)
        {
            var oldest = voiceOrder.FindIndex(v => !v.loop);
            if (oldest >= 0)
            {
                Device.Stop(voiceOrder[oldest].voice);
                voiceOrder.RemoveAt(oldest);
            }
        }
        var voice = Device.Play(clip, gain, pan, pitch, loop);
        if (voice.IsValid) voiceOrder.Add((voice, loop));
        return voice;
    }

    void PruneFinished() => voiceOrder.RemoveAll(v => !Device.IsPlaying(v.voice));

    void Step(float unscaledDelta)
    {
        Device.Update(unscaledDelta);
        foreach (var source in sources.ToArray()) source.RefreshVoices(unscaledDelta);
        PruneFinished();
    }

    public void Dispose()
    {
        sources.Clear();
        Device.Dispose();
    }
}

/// <summary>The master volume and mute of the running game's sound.</summary>
public static class AudioMixer
{
    public static float masterVolume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    public static bool mute
    {
        get => AudioSystem.Current.Muted;
        set => AudioSystem.Current.Muted = value;
    }
}
