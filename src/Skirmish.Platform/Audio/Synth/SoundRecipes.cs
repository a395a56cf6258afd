/*
 * Maps each sound name to the function that synthesizes it, and seeds that function. SoundLibrary
 * walks Names and calls Make from parallel workers, so generators must keep buffers, filters and
 * phases local. The static fields build on one another and initialize in textual order: table,
 * then all, then byName and Names, so moving one above its source breaks start-up. Make throws
 * KeyNotFoundException for an unknown name.
 */
using static Skirmish.Platform.Audio.Synth.SoundNames;

namespace Skirmish.Platform.Audio.Synth;

/// <summary>Which generator makes each named sound.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Methods that already take just a SynthRandom are listed directly; a lambda supplies the
    /// preset or variant number to the others.
    /// </summary>
    static readonly (string name, Func<SynthRandom, float[]> make)[] table =
    [
        (ShotPistol, r => WeaponSounds.Shot(WeaponSounds.Pistol, r)),
        (ShotRifle, r => WeaponSounds.Shot(WeaponSounds.Rifle, r)),
        (ShotSmg, r => WeaponSounds.Shot(WeaponSounds.Smg, r)),
        (ShotShotgun, r => WeaponSounds.Shot(WeaponSounds.Shotgun, r)),
        (ShotSniper, r => WeaponSounds.Shot(WeaponSounds.Sniper, r)),
        (ShotRocket, WeaponSounds.RocketLaunch),
        (ShotSilenced, r => WeaponSounds.Shot(WeaponSounds.Silenced, r)),
        (Reload, WeaponSounds.Reload),
        (ReloadMagOut, WeaponSounds.MagOut),
        (ReloadMagIn, WeaponSounds.MagIn),
        (ReloadBolt, WeaponSounds.Bolt),
        (ReloadShell, WeaponSounds.ShotgunShell),
        (EmptyClick, WeaponSounds.EmptyClick),
        (Footstep1, r => WorldSounds.Footstep(r, 0)),
        (Footstep2, r => WorldSounds.Footstep(r, 1)),
        (Footstep3, r => WorldSounds.Footstep(r, 2)),
        (Footstep4, r => WorldSounds.Footstep(r, 3)),
        (HitFlesh, WorldSounds.HitFlesh),
        (HitWall, WorldSounds.HitWall),
        (Headshot, WorldSounds.HeadshotDing),
        (Explosion, WorldSounds.Explosion),
        (GrenadePin, WorldSounds.GrenadePin),
        (GrenadeThrow, WorldSounds.GrenadeThrow),
        (ZombieGrowl, VoiceSounds.ZombieGrowl),
        (ZombieAttack, VoiceSounds.ZombieAttack),
        (Pain1, r => VoiceSounds.Pain(r, 0)),
        (Pain2, r => VoiceSounds.Pain(r, 1)),
        (Death1, r => VoiceSounds.Death(r, 0)),
        (Death2, r => VoiceSounds.Death(r, 1)),
        (Heartbeat, WorldSounds.Heartbeat),
        (Coin, UiSounds.Coin),
        (Diamond, UiSounds.Diamond),
        (Click, UiSounds.Click),
        (SpinTick, UiSounds.SpinTick),
        (PanelOpen, UiSounds.PanelOpen),
        (Warning, UiSounds.Warning),
        (LevelUp, UiSounds.LevelUp),
        (Victory, UiSounds.Victory),
        (Defeat, UiSounds.Defeat),
        (MusicHome, MusicLoops.Home),
        (MusicLevel, MusicLoops.Level),
        (MusicZombie, MusicLoops.Zombie),
    ];

    static readonly (string name, Func<SynthRandom, float[]> make)[] all = [.. table, .. HandlingSounds.Recipes];

    /// <summary>
    /// A name used twice, even once here and once in HandlingSounds, makes ToDictionary throw, and
    /// the type then fails to initialize.
    /// </summary>
    static readonly Dictionary<string, Func<SynthRandom, float[]>> byName = all.ToDictionary(e => e.name, e => e.make);

    public static readonly IReadOnlyList<string> Names = [.. all.Select(e => e.name)];

    public static bool Exists(string name) => byName.ContainsKey(name);

    /// <summary>Makes one sound; the seed and the name decide every sample.</summary>
    public static float[] Make(string name, int seed) => byName[name](new SynthRandom(StableHash(name) ^ (ulong)(uint)seed * 0x9E3779B97F4A7C15UL));

    /// <summary>
    /// FNV-1a over UTF-16 units, with multiplication meant to wrap at 64 bits. string.GetHashCode
    /// would not do, since .NET varies it between processes and a regenerated sound would then
    /// differ from the earlier one. Make XORs this with the scaled seed, so sounds sharing one seed
    /// still get different noise.
    /// </summary>
    static ulong StableHash(string s)
    {
        var h = 14695981039346656037UL;
        foreach (var c in s) { h ^= c; h *= 1099511628211UL; }
        return h;
    }
}
