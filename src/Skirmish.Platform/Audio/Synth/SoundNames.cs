/*
 * Gives callers compile-time keys for sounds, so a misspelt name fails to build instead of giving
 * silence. Each string does three jobs: it is the lookup key in SoundRecipes and SoundLibrary, the
 * stem of the cached WAV file, and part of the random seed. Changing a value therefore changes the
 * sound's noise and cache file as well as its key. A constant becomes playable only through a
 * recipe, because SoundLibrary loads the names in All.
 */
namespace Skirmish.Platform.Audio.Synth;

/// <summary>The names of the game's synthesized sounds.</summary>
public static class SoundNames
{
    public const string ShotPistol = "Shot_Pistol";
    public const string ShotRifle = "Shot_Rifle";
    public const string ShotSmg = "Shot_SMG";
    public const string ShotShotgun = "Shot_Shotgun";
    public const string ShotSniper = "Shot_Sniper";
    public const string ShotRocket = "Shot_Rocket";
    public const string ShotSilenced = "Shot_Silenced";
    public const string Reload = "Reload";
    public const string ReloadMagOut = "Reload_MagOut";
    public const string ReloadMagIn = "Reload_MagIn";
    public const string ReloadBolt = "Reload_Bolt";
    public const string ReloadShell = "Reload_Shell";
    public const string EmptyClick = "Empty_Click";
    public const string Footstep1 = "Footstep_1";
    public const string Footstep2 = "Footstep_2";
    public const string Footstep3 = "Footstep_3";
    public const string Footstep4 = "Footstep_4";
    public const string HitFlesh = "Hit_Flesh";
    public const string HitWall = "Hit_Wall";
    public const string Headshot = "Headshot";
    public const string Explosion = "Explosion";
    public const string GrenadePin = "Grenade_Pin";
    public const string GrenadeThrow = "Grenade_Throw";
    public const string ZombieGrowl = "Zombie_Growl";
    public const string ZombieAttack = "Zombie_Attack";
    public const string Pain1 = "Pain_1";
    public const string Pain2 = "Pain_2";
    public const string Death1 = "Death_1";
    public const string Death2 = "Death_2";
    public const string Heartbeat = "Heartbeat";
    public const string Coin = "Coin";
    public const string Diamond = "Diamond";
    public const string Click = "Click";
    public const string SpinTick = "Spin_Tick";
    public const string PanelOpen = "Panel_Open";
    public const string Warning = "Warning";
    public const string LevelUp = "Level_Up";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
    public const string MusicHome = "Music_Home";
    public const string MusicLevel = "Music_Level";
    public const string MusicZombie = "Music_Zombie";

    /// <summary>
    /// The order matches the variant numbers 0 to 3 that the recipes pass to WorldSounds.Footstep.
    /// </summary>
    public static readonly IReadOnlyList<string> Footsteps = [Footstep1, Footstep2, Footstep3, Footstep4];
    public static readonly IReadOnlyList<string> Music = [MusicHome, MusicLevel, MusicZombie];

    /// <summary>
    /// Forwards to the recipe list, so it also holds the names from HandlingSounds, which have no
    /// constant here, and leaves out a constant that has no recipe.
    /// </summary>
    public static IReadOnlyList<string> All => SoundRecipes.Names;
}
