/*
 * Plays audio clips through raylib and hands out numbered voices, so callers can steer a play
 * after starting it. Play loads the clip on first use, takes a slot in that clip's pool of aliases
 * and records the voice; the control methods look the voice up by id and do nothing when it has
 * gone. Update has to be called regularly, because that is where finished plays give back their
 * slots and looping ones start again. Dispose stops the aliases, frees the sounds and closes the
 * device.
 */
using Raylib_cs;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Each clip is loaded once as a sound; overlapping plays of it use
/// sound aliases that share its samples. Looping voices are replayed when they run out.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Caps how many plays of one clip can overlap; a play beyond it takes over the slot of the
    /// oldest.
    /// </summary>
    const int MaxAliasesPerClip = 32;

    sealed class LoadedClip
    {
        public Sound Sound;
        public bool Failed;
        /// <summary>
        /// Aliases and Owners run in parallel: Owners[i] is the id of the voice holding Aliases[i],
        /// or 0 when that alias is free. They must grow together.
        /// </summary>
        public readonly List<Sound> Aliases = [];
        public readonly List<int> Owners = [];
    }

    sealed class Voice
    {
        public required LoadedClip Clip;
        public int Slot;
        public bool Loop, Paused;
        public long Order;
    }

    /// <summary>
    /// Keyed by reference, so two clip objects with equal contents are loaded separately.
    /// </summary>
    readonly Dictionary<AudioClip, LoadedClip> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Incremented before use, so the first voice is 1 and 0 stays free to mean "no owner".
    /// </summary>
    int nextId;
    long playOrder;
    bool disposed;

    RaylibAudioDevice() { }

    public string Name => "raylib";

    /// <summary>Opens the sound card, or falls back to silence when there is none.</summary>
    public static IAudioDevice CreateOrSilent()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warn("audio: the sound device did not open");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warn($"audio: the sound device did not open: {ex.Message}");
        }
        return new SilentAudioDevice();
    }

    public void Load(AudioClip clip) => Loaded(clip);

    LoadedClip Loaded(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded)) return loaded;
        loaded = new LoadedClip();
        // Stored before the conversion, so a clip that fails stays cached as failed: its error is
        // logged once and later plays return early instead of trying again.
        clips[clip] = loaded;
        var wav = WavCodec.Encode(clip.Data, clip.channels, clip.frequency);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Error($"audio: clip '{clip.name}' could not be converted for the sound device");
            loaded.Failed = true;
            return loaded;
        }
        loaded.Sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave can go at once.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(loaded.Sound))
        {
            Log.Error($"audio: clip '{clip.name}' could not be loaded on the sound device");
            loaded.Failed = true;
        }
        return loaded;
    }

    public AudioVoice Play(AudioClip clip, float gain, float pan, float pitch, bool loop)
    {
        if (disposed) return default;
        var loaded = Loaded(clip);
        if (loaded.Failed) return default;
        var slot = FreeSlot(loaded);
        var id = ++nextId;
        loaded.Owners[slot] = id;
        voices[id] = new Voice { Clip = loaded, Slot = slot, Loop = loop, Order = ++playOrder };
        var sound = loaded.Aliases[slot];
        // A reused alias still carries the settings of its last play, so volume, pan and pitch are
        // all set before it starts.
        Raylib.SetSoundVolume(sound, Math.Clamp(gain, 0f, 1f));
        Raylib.SetSoundPan(sound, ToRaylibPan(pan));
        Raylib.SetSoundPitch(sound, MathF.Max(pitch, 0.01f));
        Raylib.PlaySound(sound);
        return new AudioVoice(id);
    }

    /// <summary>
    /// Returns the index of an alias ready for a new owner: a free one first, then a newly made one
    /// while the pool is below its cap, and last the one taken from the oldest voice, even if that
    /// voice is paused.
    /// </summary>
    int FreeSlot(LoadedClip loaded)
    {
        var free = loaded.Owners.IndexOf(0);
        if (free >= 0) return free;
        if (loaded.Aliases.Count < MaxAliasesPerClip)
        {
            loaded.Aliases.Add(Raylib.LoadSoundAlias(loaded.Sound));
            loaded.Owners.Add(0);
            return loaded.Aliases.Count - 1;
        }
        // Every alias of this clip is busy: the oldest play of it gives way.
        var oldest = voices.Where(v => v.Value.Clip == loaded).MinBy(v => v.Value.Order);
        // Stop removes the voice and zeroes its owner entry, but the pair copied into oldest still
        // holds the slot number.
        Stop(new AudioVoice(oldest.Key));
        return oldest.Value.Slot;
    }

    // raylib 5.5 takes 0.5 as centre, 1 as full left and 0 as full right.
    static float ToRaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    bool TryGet(AudioVoice voice, out Voice v, out Sound sound)
    {
        if (voices.TryGetValue(voice.Id, out v!))
        {
            sound = v.Clip.Aliases[v.Slot];
            return true;
        }
        sound = default;
        return false;
    }

    public void Stop(AudioVoice voice)
    {
        if (!TryGet(voice, out var v, out var sound)) return;
        Raylib.StopSound(sound);
        Release(voice.Id, v);
    }

    void Release(int id, Voice v)
    {
        voices.Remove(id);
        if (v.Clip.Owners[v.Slot] == id) v.Clip.Owners[v.Slot] = 0;
    }

    public void Pause(AudioVoice voice)
    {
        if (!TryGet(voice, out var v, out var sound) || v.Paused) return;
        v.Paused = true;
        Raylib.PauseSound(sound);
    }

    public void Resume(AudioVoice voice)
    {
        if (!TryGet(voice, out var v, out var sound) || !v.Paused) return;
        v.Paused = false;
        Raylib.ResumeSound(sound);
    }

    public void SetGain(AudioVoice voice, float gain)
    {
        if (TryGet(voice, out _, out var sound)) Raylib.SetSoundVolume(sound, Math.Clamp(gain, 0f, 1f));
    }

    public void SetPan(AudioVoice voice, float pan)
    {
        if (TryGet(voice, out _, out var sound)) Raylib.SetSoundPan(sound, ToRaylibPan(pan));
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (TryGet(voice, out _, out var sound)) Raylib.SetSoundPitch(sound, MathF.Max(pitch, 0.01f));
    }

    /// <summary>
    /// Also true for a paused voice, and for one that has run out until the next Update releases
    /// it.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void Update(float deltaTime)
    {
        if (voices.Count == 0) return;
        // Works on a copy because Release removes entries from voices.
        foreach (var (id, v) in voices.ToArray())
        {
            // raylib reports a paused sound as not playing, so without this check a paused voice
            // would be released or restarted.
            if (v.Paused) continue;
            var sound = v.Clip.Aliases[v.Slot];
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (v.Loop) Raylib.PlaySound(sound);
            else Release(id, v);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var loaded in clips.Values)
        {
            if (loaded.Failed) continue;
            // Aliases go before their sound because they share its sample data.
            foreach (var alias in loaded.Aliases) { Raylib.StopSound(alias); Raylib.UnloadSoundAlias(alias); }
            Raylib.UnloadSound(loaded.Sound);
        }
        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
