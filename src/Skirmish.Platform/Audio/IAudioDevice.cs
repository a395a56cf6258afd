namespace Skirmish.Platform.Audio;

/// <summary>One sound playing on a device; the default value is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public bool IsValid => Id != 0;
}

/// <summary>
/// The sound output: the desktop's sound card, silence, or a recorder in tests. Gains are linear
/// (0 silent, 1 full); pan runs from -1 (left) through 0 (centre) to 1 (right); pitch 1 is normal speed.
/// </summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>Prepares a clip so its first play does not stall; playing an unloaded clip loads it.</summary>
    void Load(AudioClip clip);

    AudioVoice Play(AudioClip clip, float gain, float pan, float pitch, bool loop);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void SetGain(AudioVoice voice, float gain);
    void SetPan(AudioVoice voice, float pan);
    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>True until the voice has played out or been stopped (a paused voice still counts).</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Called once a frame with the frame's real time.</summary>
    void Update(float deltaTime);
}
