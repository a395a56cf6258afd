using System.Collections;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The level's background music: 2 s into the level, and every 4 s after, a clip drawn from the
/// list plays from its start (cutting off the last one). With the sound switched off it never
/// plays, and it stands still while the game is paused.
/// </summary>
public sealed class QN_LevelBGSound : Component
{
    public const float StartDelay = 2f;
    public const float StepSeconds = 4f;

    public AudioSource? BGMusicAudioSource;
    public AudioClip[]? LevelBGSounds;

    /// <summary>Set once the routine has ended because the sound was off; it does not start again in this scene.</summary>
    public bool ended { get; private set; }

    /// <summary>Adds the music object to the scene being loaded, playing the level phrases.</summary>
    public static QN_LevelBGSound AddToLevel()
    {
        var go = new GameObject("LevelBGSound");
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var music = go.AddComponent<QN_LevelBGSound>();
        music.BGMusicAudioSource = source;
        music.LevelBGSounds = LevelMusic.Phrases();
        return music;
    }

    protected override void Start() => Invoke(nameof(PlayMusic), StartDelay);

    public void PlayMusic()
    {
        if (!ended) StartCoroutine(nameof(PlayLevelBGMusic));
    }

    IEnumerator PlayLevelBGMusic()
    {
        while (true)
        {
            var volume = MySoundUtility.SoundVolume;
            if (volume <= 0f)
            {
                ended = true;
                yield break;
            }
            if (LevelBGSounds is { Length: > 0 } clips && BGMusicAudioSource is { } source)
            {
                source.clip = clips[Rng.Range(0, clips.Length)];
                source.volume = volume > 0.5f ? Rng.Range(volume - 0.2f, volume) : volume;
                source.loop = false;
                source.Play();
            }
            yield return new WaitForSeconds(StepSeconds);
        }
    }
}
