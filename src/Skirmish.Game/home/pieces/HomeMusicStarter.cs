using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// Background music of a Home screen: starts 1.5 s after the scene when the sound is on, and
/// follows the sound volume from then on, so the sound toggle mutes it and turning the sound back
/// on lets it play (starting it if it had not started).
/// </summary>
public abstract class HomeMusicStarter : Component
{
    public const float StartDelay = 1.5f;

    public AudioSource? BGMusicAudioSource;
    float waited;
    bool started;

    protected override void Update()
    {
        if (BGMusicAudioSource == null) return;
        var volume = MySoundUtility.SoundVolume;
        BGMusicAudioSource.volume = volume;
        if (started || volume <= 0f) return;
        waited += Time.deltaTime;
        if (waited < StartDelay) return;
        started = true;
        BGMusicAudioSource.Play();
    }
}
