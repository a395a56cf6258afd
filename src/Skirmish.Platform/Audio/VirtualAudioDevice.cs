namespace Skirmish.Platform.Audio;

/// <summary>
/// A device without output that still keeps time: a voice plays for its clip's length (over its
/// pitch), so sources report playing and finish as they would with sound.
/// </summary>
public abstract class VirtualAudioDevice : IAudioDevice
{
    protected sealed class Voice
    {
        public required AudioClip Clip;
        public float Gain, Pan, Pitch, Position;
        public bool Loop, Paused;
    }

    readonly Dictionary<int, Voice> voices = [];
    int nextId;

    public abstract string Name { get; }

    public int PlayingCount => voices.Count;

    public virtual void Load(AudioClip clip) { }

    public virtual AudioVoice Play(AudioClip clip, float gain, float pan, float pitch, bool loop)
    {
        var id = ++nextId;
        voices[id] = new Voice { Clip = clip, Gain = gain, Pan = pan, Pitch = pitch, Loop = loop };
        return new AudioVoice(id);
    }

    protected Voice? Find(AudioVoice voice) => voices.GetValueOrDefault(voice.Id);

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);
    public void Pause(AudioVoice voice) { if (Find(voice) is { } v) v.Paused = true; }
    public void Resume(AudioVoice voice) { if (Find(voice) is { } v) v.Paused = false; }
    public void SetGain(AudioVoice voice, float gain) { if (Find(voice) is { } v) v.Gain = gain; }
    public void SetPan(AudioVoice voice, float pan) { if (Find(voice) is { } v) v.Pan = pan; }
    public void SetPitch(AudioVoice voice, float pitch) { if (Find(voice) is { } v) v.Pitch = pitch; }
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    public void Update(float deltaTime)
    {
        List<int>? done = null;
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            v.Position += deltaTime * MathF.Abs(v.Pitch);
            if (v.Loop)
            {
                if (v.Clip.length > 0f) v.Position %= v.Clip.length;
            }
            else if (v.Position >= v.Clip.length) (done ??= []).Add(id);
        }
        if (done is not null) foreach (var id in done) voices.Remove(id);
    }

    public virtual void Dispose() => voices.Clear();
}

/// <summary>No sound card: everything runs, nothing is heard. Says so once in the log.</summary>
public sealed class SilentAudioDevice : VirtualAudioDevice
{
    public const string Notice = "audio: no sound device; running silent";
    bool told;

    public override string Name => "silent";

    public override void Load(AudioClip clip) => Tell();

    public override AudioVoice Play(AudioClip clip, float gain, float pan, float pitch, bool loop)
    {
        Tell();
        return base.Play(clip, gain, pan, pitch, loop);
    }

    void Tell()
    {
        if (told) return;
        told = true;
        Diagnostics.Log.Info(Notice);
    }
}

/// <summary>What a test heard: every play with its clip, gain, pan, pitch and loop flag.</summary>
public readonly record struct RecordedPlay(AudioVoice Voice, AudioClip Clip, float Gain, float Pan, float Pitch, bool Loop);

/// <summary>A device for tests: keeps time like the silent one and records every play and the current mix of each voice.</summary>
public sealed class RecordingAudioDevice : VirtualAudioDevice
{
    readonly List<RecordedPlay> plays = [];

    public override string Name => "recording";

    public IReadOnlyList<RecordedPlay> Plays => plays;

    public IEnumerable<RecordedPlay> PlaysOf(string clipName) => plays.Where(p => p.Clip.name == clipName);

    public override AudioVoice Play(AudioClip clip, float gain, float pan, float pitch, bool loop)
    {
        var voice = base.Play(clip, gain, pan, pitch, loop);
        plays.Add(new RecordedPlay(voice, clip, gain, pan, pitch, loop));
        return voice;
    }

    /// <summary>The gain and pan a voice has now (after the per-frame updates), or null once it ended.</summary>
    public (float gain, float pan, float pitch)? Mix(AudioVoice voice) =>
        Find(voice) is { } v ? (v.Gain, v.Pan, v.Pitch) : null;

    public void Clear() => plays.Clear();
}
