using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Audio;

/// <summary>The ears of the game, normally on the main camera: 3D sounds are panned and faded from its pose.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The master volume (the same as <see cref="AudioMixer.masterVolume"/>).</summary>
    public static float volume
    {
        get => AudioMixer.masterVolume;
        set => AudioMixer.masterVolume = value;
    }

    protected internal override void OnEnable() => AudioSystem.For(gameObject.engine).Register(this);

    protected internal override void OnDisable() => AudioSystem.For(gameObject.engine).Unregister(this);
}
