using Skirmish.Platform.Audio;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The first-person kit's connection to the game, one per engine: the pause flag, the game's
/// states that stop the player (the level is over, the player is dead), and the hooks through
/// which the kit spawns objects, plays sounds and finds clips by name.
/// </summary>
public sealed class FirstPersonKit
{
    FirstPersonKit(Engine engine) => pause = new PauseFlag(engine);

    public static FirstPersonKit Of(Engine engine)
    {
        var kit = engine.TryGetService<FirstPersonKit>();
        if (kit is null)
        {
            kit = new FirstPersonKit(engine);
            engine.SetService(kit);
        }
        return kit;
    }

    public static FirstPersonKit Current => Of(Engine.Current);

    public PauseFlag pause { get; }

    /// <summary>The player's event hub (the first one enabled); its Dead activity counts as the player's death.</summary>
    public PlayerEventHub? player { get; set; }

    /// <summary>The game's "the level has ended" state; none means never.</summary>
    public Func<bool>? levelOver { get; set; }

    /// <summary>The game's "the player is dead" state, read beside the kit's own dead activity.</summary>
    public Func<bool>? playerDead { get; set; }

    public IKitSpawner spawner { get; set; } = new InstantiatingSpawner();
    public IKitSoundPlayer sounds { get; set; } = new KitAudioPlayer();

    /// <summary>Finds a sound by the name designer data gives it; none means the kit is silent.</summary>
    public Func<string, AudioClip?>? clips { get; set; }

    /// <summary>The master volume of the kit's own sounds (the game's sound volume setting).</summary>
    public float soundVolume { get; set; } = 1f;

    public bool isLevelOver => levelOver?.Invoke() ?? false;

    /// <summary>Paused, the level over, or the game reports the player dead: gameplay input does nothing.</summary>
    public bool gameplayHalted => pause.isPaused || isLevelOver || isPlayerDead;

    public bool isPlayerDead => (player is not null && player.IsAlive && player.Dead.active) || (playerDead?.Invoke() ?? false);

    public AudioClip? Clip(string? name) => string.IsNullOrEmpty(name) ? null : clips?.Invoke(name);

    public void Play2D(AudioClip? clip, float delay = 0f)
    {
        if (clip is not null && soundVolume > 0f) sounds.Play2D(clip, soundVolume, delay);
    }
}
