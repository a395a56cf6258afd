using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Audio;

/// <summary>
/// Plays clips from its object's place: flat (spatial blend 0) or in the world (1), with volume,
/// pitch, looping and any number of overlapping one-shots. Disabling or destroying it stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    AudioVoice main;
    bool mainPaused;
    float mainTime;
    readonly List<(AudioVoice voice, float scale)> oneShots = [];

    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    /// <summary>Starts the clip each time the source is enabled.</summary>
    public bool playOnAwake { get; set; } = true;
    /// <summary>0: a flat 2D sound; 1: fully placed in the world.</summary>
    public float spatialBlend { get; set; }
    /// <summary>Left-right placement of the flat part of the sound, -1 to 1.</summary>
    public float panStereo { get; set; }
    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 500f;
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Whether the clip started by <see cref="Play"/> is playing (not paused, not one-shots).</summary>
    public bool isPlaying => main.IsValid && !mainPaused && Sound.Device.IsPlaying(main);

    /// <summary>Seconds into the clip started by <see cref="Play"/>.</summary>
    public float time => main.IsValid ? mainTime : 0f;

    /// <summary>The one-shots of this source still sounding.</summary>
    public int oneShotCount => oneShots.Count;

    AudioSystem Sound => AudioSystem.For(gameObject.engine);

    protected internal override void OnEnable()
    {
        Sound.Register(this);
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        StopAll();
        Sound.Unregister(this);
    }

    protected internal override void OnDestroy() => StopAll();

    public void Play()
    {
        if (clip is null || !isActiveAndEnabled) return;
        Stop();
        var (gain, pan) = Mix(1f);
        main = Sound.StartVoice(clip, gain, pan, pitch, loop);
        mainPaused = false;
        mainTime = 0f;
    }

    public void Stop()
    {
        if (main.IsValid) Sound.Device.Stop(main);
        main = default;
        mainPaused = false;
        mainTime = 0f;
    }

    public void Pause()
    {
        if (!main.IsValid || mainPaused) return;
        Sound.Device.Pause(main);
        mainPaused = true;
    }

    public void UnPause()
    {
        if (!main.IsValid || !mainPaused) return;
        Sound.Device.Resume(main);
        mainPaused = false;
    }

    /// <summary>Plays a clip once on top of whatever plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        var (gain, pan) = Mix(volumeScale);
        var voice = Sound.StartVoice(oneShot, gain, pan, pitch, false);
        if (voice.IsValid) oneShots.Add((voice, volumeScale));
    }

    /// <summary>Plays a clip once at a world position from a temporary object that removes itself.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        Destroy(go, clip.length * Math.Max(1f / MathF.Max(source.pitch, 0.01f), 1f) + 0.05f);
        return source;
    }

    (float gain, float pan) Mix(float scale)
    {
        var system = Sound;
        var (gain, pan) = system.MixFor(transform.position, spatialBlend, panStereo, minDistance, maxDistance, rolloffMode);
        var level = mute ? 0f : Math.Clamp(volume, 0f, 1f) * scale * system.OutputGain;
        return (gain * level, pan);
    }

    internal void RefreshVoices(float deltaTime)
    {
        var device = Sound.Device;
        if (main.IsValid)
        {
            if (!device.IsPlaying(main)) main = default;
            else
            {
                if (!mainPaused)
                {
                    mainTime += deltaTime * MathF.Abs(pitch);
                    if (loop && clip is { length: > 0f }) mainTime %= clip.length;
                }
                var (gain, pan) = Mix(1f);
                device.SetGain(main, gain);
                device.SetPan(main, pan);
                device.SetPitch(main, pitch);
            }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, scale) = oneShots[i];
            if (!device.IsPlaying(voice)) { oneShots.RemoveAt(i); continue; }
            var (gain, pan) = Mix(scale);
            device.SetGain(voice, gain);
            device.SetPan(voice, pan);
        }
    }

    void StopAll()
    {
        var system = gameObject.engine.TryGetService<AudioSystem>();
        if (system is null)
        {
            main = default;
            oneShots.Clear();
            return;
        }
        Stop();
        foreach (var (voice, _) in oneShots) system.Device.Stop(voice);
        oneShots.Clear();
    }
}
