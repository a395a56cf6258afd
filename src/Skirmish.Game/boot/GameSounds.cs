using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;

namespace Skirmish.Game.Boot;

/// <summary>
/// The game's synthesized sounds, made once per process (clips are immutable, so every game in
/// the process shares them). The desktop keeps a cache in the data folder.
/// </summary>
public static class GameSounds
{
    static readonly Lock gate = new();
    static SoundLibrary? library;

    public static SoundLibrary Load(string? cacheFolder)
    {
        lock (gate) return library ??= SoundLibrary.Load(cacheFolder);
    }

    public static SoundLibrary Library => Load(null);

    public static AudioClip? Get(string name) => Library.Get(name);
}
